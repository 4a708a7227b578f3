using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Waits;

/// <summary>
/// Sends one facade message and holds the routine that yields it while <see cref="Code"/> is -1. The busy overlay
/// is up for the request and closed on every outcome.
/// </summary>
public abstract class RequestWait<TCallback, TBody> : IEnumerator
    where TCallback : CallBackMessage
    where TBody : new()
{
    public int? Code = -1;
    public TCallback? Message;
    private readonly string _label;
    private bool _busy;

    protected RequestWait(IBaseHttpMessage<TBody> message)
    {
        _label = message.Explain;
        if (message.methodType is not (HttpMethodType.None or HttpMethodType.Delete))
        {
            _busy = true;
            UIManager.Instance.OpenUploadView_App();
        }
    }

    protected void Answered(TCallback? envelope)
    {
        Message = envelope;
        if (envelope is null || envelope.IsSuccess)
        {
            Code = 0;
            Log.Info(_label + "请求成功");
        }
        else if (envelope.IsLoginExpired)
        {
            Code = envelope.flag;
            Log.Warning(_label + "登陆失效");
        }
        else
        {
            Code = 404;
            Log.Error(_label + "请求失败");
        }
        CloseBusy();
    }

    protected void Failed(string text)
    {
        if (HttpManager.MentionsExpiry(text))
        {
            HttpManager.Instance.SendLoginExpired();
            Log.Warning(_label + "登录失效" + text);
        }
        else
            Log.Error(_label + "请求失败" + text);
        Code = 404;
        CloseBusy();
    }

    /// <summary>Closes only the overlay this request opened, so a DELETE leaves another request's overlay up.</summary>
    private void CloseBusy()
    {
        if (_busy)
            UIManager.Instance.CloseUploadView_App();
        _busy = false;
    }

    public object? Current => null;

    public bool MoveNext() => Code == -1;

    public void Reset() => throw new NotSupportedException("A request wait cannot be reset.");
}
