using System.Reflection;

namespace Anatomy.Server.Api.Messages;

/// <summary>One request: path, method, query parameters, headers, body record and result kind.</summary>
public class BaseHttpMessage<T>
{
    public HttpMessageType messageType;
    public HttpMethodType methodType;
    public Dictionary<string, string> _headersDic = null!;
    public Dictionary<string, string> _paramsDic = null!;
    public T _body = default!;
    public string _method = "";

    public virtual string Method() => _method;

    public virtual T Body
    {
        get => _body;
        set => _body = value;
    }

    public virtual Dictionary<string, string> ParamsDic() => _paramsDic;

    public virtual Dictionary<string, string> HeadersDic() => _headersDic;

    /// <summary>One entry per public field of the record's runtime type, with the value's text form.</summary>
    public static Dictionary<string, string> Object2Dic<TParam>(TParam paramBody)
    {
        var dic = new Dictionary<string, string>();
        foreach (var f in paramBody!.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            dic[f.Name] =
                f.GetValue(paramBody)?.ToString() ?? throw new ArgumentException($"Field '{f.Name}' holds no value.");
        return dic;
    }
}
