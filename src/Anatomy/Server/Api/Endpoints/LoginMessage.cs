using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Phone-and-password login; its body is never logged.</summary>
public sealed class LoginMessage : IBaseHttpMessage<LoginBodyData>
{
    public override string ProtocolMethod => "/auth/v1/login/pp";
    public override HttpMethodType MethodType => HttpMethodType.Post;
    public override string Explain => "手机号/密码登录";
}

public sealed class LoginBodyData : ISecretBody
{
    public string phoneNum = "";
    public string password = "";
    public int loginPlatform;
    public int expireTime;
}

public sealed class LoginCallBackMessage : IHttpCallBackMessage<LoginCallBackData>
{
    public LoginCallBackData? data;

    public override LoginCallBackData? Data => data;
}

public sealed class LoginCallBackData
{
    public string nickname = "";
    public string name = "";
    public string token = "";
}
