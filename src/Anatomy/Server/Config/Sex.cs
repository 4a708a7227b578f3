/*
 * Names three values, numbered unlike ModelInfoData.sex, where 2 means both.
 */
namespace Anatomy.Server.Config;

public enum Sex
{
    none = 0,
    human = 1,
    women = 2,
}
