/*
 * Names the API environments; an unset value is dev, being 0.
 */
namespace Anatomy.Server.Api;

public enum ApiEnv
{
    dev = 0,
    debug = 1,
    release = 2,
}
