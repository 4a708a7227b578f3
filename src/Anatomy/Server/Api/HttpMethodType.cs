/*
 * Request verbs that HttpManager.Verb maps to HTTP names; None has no name.
 */
namespace Anatomy.Server.Api;

public enum HttpMethodType
{
    None = 0,
    Get = 1,
    Post = 2,
    Put = 3,
    Delete = 4,
}
