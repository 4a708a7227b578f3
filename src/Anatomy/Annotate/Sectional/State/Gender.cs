/*
 * Selects the navigator and the package-name prefix, "1_" for Man and "2_" for She.
 */
namespace Anatomy.Annotate.Sectional.State;

public enum Gender
{
    Man = 0,
    She = 1,
}
