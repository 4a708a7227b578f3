/*
 * Sends a delete request for one material id, waits for it inside a routine and passes the
 * resulting message to the callback.
 */
using System.Collections;
using Anatomy.Frame.Singletons;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Api.Messages;
using Anatomy.Server.Api.Waits;

namespace Anatomy.Server.Content;

/// <summary>Deletes an uploaded material; nothing calls it.</summary>
public sealed class UpLoadRequestManager : Singleton<UpLoadRequestManager>
{
    public IEnumerator DeleteUpLoadRequest(long id, Action<DeleteUpLoadCallBackMessage?>? CompleteAction)
    {
        var m = new DeleteUpLoadMessage();
        m.AddParams("id", id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var wait = new RequestCoroutine<DeleteUpLoadCallBackMessage, NoneBody, DeleteUpLoadCallBackData>(m);
        yield return wait;
        // Read only after the yield, when the wait has finished; the message may be null, so the
        // callback must allow for that.
        CompleteAction?.Invoke(wait.Message);
    }
}
