/*
 * Keeps the annotation list in step with the server. Adding takes two requests: SaveDimension
 * waits for an id, then posts the record under it; edit, delete and list requests go out directly.
 * Answers come back by message kind to the distribute methods. A success fetches the whole list
 * again, and its answer replaces _dimensionInfoList and raises onGetDimensionData. A failed add or
 * edit is undone from _pendingAdd or _pendingEdit, each of which holds one record, so a later one
 * replaces it.
 */
using System.Collections;
using System.Globalization;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Routines;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Marks;
using Anatomy.Server.Api.Messages;
using Log = Anatomy.Frame.Logging.Log;

namespace Anatomy.Annotate.Dimensions;

public sealed partial class DimensionManager_App
{
    public const string SavedText = "保存标注数据成功";
    public const string SaveFailedText = "保存标注数据失败";
    public const string EditedText = "修改标注数据成功";
    public const string EditFailedText = "修改标注数据失败";
    public const string RemovedText = "成功移除标注数据";
    public const string RemoveFailedText = "移除标注数据失败";

    /// <summary>The record whose add waits for the server; it leaves the list again if the add fails.</summary>
    private DimensionData? _pendingAdd;

    /// <summary>An edited record with its texts and style before the edit, put back if the edit fails.</summary>
    private (DimensionData Data, DimensionData Before)? _pendingEdit;

    /// <summary>
    /// Set by the login handler while SaveDimension waits, so that the wait ends even if no id
    /// answer comes.
    /// </summary>
    private bool _loginExpired;

    private static string Token => AppManager.Instance.token ?? "";

    /// <summary>Asks for an id, then posts the record with it; the learner hears how the server answered.</summary>
    public IEnumerator SaveDimension(DimensionData data)
    {
        // Cleared so that an id left from an earlier save cannot be taken for this one's.
        dimensionID = null;
        UIManager.Instance.OpenUploadView_App();
        var http = HttpManager.Instance;
        // Kept in a local because the same delegate is needed to unsubscribe in the finally block.
        Action expired = () => _loginExpired = true;
        http.OnLoginExpired += expired;
        _loginExpired = false;
        try
        {
            var message = new GetDimensionidMessage();
            message.SetHeader(Token);
            HttpManager.Instance.EqRequest<GetDimensionidCallbackMessage, NoneBody, StringCallbackData>(message);
            isGetingID = true;
            // Looks again each frame; an id answer or a failure clears isGetingID from the
            // distribute methods, and an expired login ends the wait as well.
            while (isGetingID && !_loginExpired)
                yield return Wait.NextFrame;
        }
        finally
        {
            // In the finally block so that the handler and the upload view are also removed when
            // sending the request throws.
            http.OnLoginExpired -= expired;
            isGetingID = false;
            UIManager.Current?.CloseUploadView_App();
        }
        if (_loginExpired)
        {
            // An expired login takes the record out of the list without the failure toast that a
            // bad id brings.
            DropUnsaved(data);
            yield break;
        }
        // A failed request leaves dimensionID null, which does not parse either, so both a failure
        // and an unreadable id end here.
        if (!long.TryParse(dimensionID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var newId))
        {
            Log.Warning("标注id无效：" + dimensionID);
            DropUnsaved(data);
            AppManager.Instance.SendShowToast(SaveFailedText);
            yield break;
        }
        // The id must be on the record before the body is filled from it, and _pendingAdd must be
        // set before sending, so that a refusal finds the record to drop.
        data.dimensionID = newId;
        var add = new DimensionSystemAddMessage();
        add.SetHeader(Token);
        FillBody(add.Body, data);
        add.Body.jsonObject.InitData(data);
        _pendingAdd = data;
        HttpManager.Instance.EqRequest<DSACallbackMessage, DimensionSystemAddBody, LongCallbackData>(add);
    }

    /// <summary>
    /// Sends the record as it now stands. RememberBeforeEdit has to run before the record is
    /// changed, since nothing here keeps the old values for a refusal.
    /// </summary>
    public void EditDimensionData(DimensionData data)
    {
        var edit = new DimensionSystemEditMessage();
        edit.SetHeader(Token);
        FillBody(edit.Body, data);
        edit.Body.dimensionID = data.dimensionID;
        edit.Body.jsonObject.InitData(data);
        Log.Info("标注id:" + data.dimensionID);
        HttpManager.Instance.EqRequest<DSECallbackMessage, DimensionSystemEditBody, LongCallbackData>(edit);
    }

    /// <summary>Keeps what an edit is about to change, to put it back should the server refuse.</summary>
    public void RememberBeforeEdit(DimensionData data) =>
        _pendingEdit = (
            data,
            new DimensionData
            {
                dimensionName = data.dimensionName,
                dimensionDescribe = data.dimensionDescribe,
                lineColor = data.lineColor,
                lineColorSliderValue = data.lineColorSliderValue,
                lineWidth = data.lineWidth,
                linePointList = data.linePointList,
            }
        );

    /// <summary>
    /// Takes the shape off the screen at once, but the record stays in the list until the server
    /// agrees and the list is fetched again. After a refusal the row is therefore still there.
    /// </summary>
    public void RemoveDimension(DimensionData data)
    {
        if (_currentShow?.Data == data)
            HideDimension();
        var del = new DimensionDelMessage(1);
        del.SetHeader(Token);
        del.SetPathParam(data.dimensionID.ToString(CultureInfo.InvariantCulture));
        del.SetParams(data.modelDetail.ToString(CultureInfo.InvariantCulture), 1);
        HttpManager.Instance.EqRequest<DSDCallbackMessage, NoneBody, LongCallbackData>(del);
    }

    public void GetDimensionList(long resourceId)
    {
        var list = new DimensionInquireMessage(1);
        list.SetHeader(Token);
        list.SetParams(resourceId.ToString(CultureInfo.InvariantCulture), 1);
        HttpManager.Instance.EqRequestArray<DSICallbackMessage, NoneBody, DSICallbackData>(list);
    }

    /// <summary>
    /// Handles the successes. Add and edit forget their undo record before the list is fetched; an
    /// id answer only stores the text and lets the waiting SaveDimension go on.
    /// </summary>
    public void RequestMessageDistribute(HttpMessageType kind, ICallData? answer)
    {
        switch (kind)
        {
            case HttpMessageType.DimensionAdd:
                _pendingAdd = null;
                Agreed(SavedText);
                break;
            case HttpMessageType.DimensionEdit:
                _pendingEdit = null;
                Agreed(EditedText);
                break;
            case HttpMessageType.DimensionDel:
                Agreed(RemovedText);
                break;
            case HttpMessageType.GetDimensionID:
                isGetingID = false;
                dimensionID = answer?.ToString();
                break;
        }
    }

    public void ResponseArrayDistribut(HttpMessageType kind, CallBackMessage answer)
    {
        if (kind != HttpMessageType.DimensionInquire)
            return;
        // The same list object is emptied and refilled, and listeners receive it rather than a
        // copy. An answer without records still raises the event, with an empty list, so the views
        // clear themselves.
        _dimensionInfoList.Clear();
        if (answer is DSICallbackMessage { Datas: { } records })
            _dimensionInfoList.AddRange(records.Where(r => r is not null));
        onGetDimensionData?.Invoke(_dimensionInfoList);
    }

    public void RequestFialDistribute(HttpMessageType kind, string message)
    {
        // The range test relies on the annotation kinds standing together in the enum, from
        // DimensionInquire to DimensionDel; the id request lies outside it and is let through by
        // name. A failed inquiry passes too, but is only logged.
        if (
            kind is < HttpMessageType.DimensionInquire or > HttpMessageType.DimensionDel
            && kind != HttpMessageType.GetDimensionID
        )
            return;
        World.Log.Info(kind + " " + message);
        switch (kind)
        {
            case HttpMessageType.GetDimensionID:
                isGetingID = false;
                dimensionID = null;
                break;
            case HttpMessageType.DimensionAdd:
                if (_pendingAdd is { } added)
                    DropUnsaved(added);
                _pendingAdd = null;
                AppManager.Instance.SendShowToast(SaveFailedText);
                break;
            case HttpMessageType.DimensionEdit:
                // The pattern matches only when an edit is remembered; otherwise just the toast is
                // shown.
                if (_pendingEdit is var (edited, before))
                    PutBack(edited, before);
                _pendingEdit = null;
                AppManager.Instance.SendShowToast(EditFailedText);
                break;
            case HttpMessageType.DimensionDel:
                AppManager.Instance.SendShowToast(RemoveFailedText);
                break;
        }
    }

    private void Agreed(string text)
    {
        Log.Info(text);
        AppManager.Instance.SendShowToast(text);
        // Fetches the list for the model now open instead of patching the local one, so the
        // server's records replace the local objects.
        GetDimensionList(AppManager.Instance.modelDetail);
    }

    /// <summary>A record the server never took leaves the list, and the views follow.</summary>
    private void DropUnsaved(DimensionData data)
    {
        // Raises the event only if the record was really in the list, so dropping it twice does
        // not rebuild the views again.
        if (_dimensionInfoList.Remove(data))
            onGetDimensionData?.Invoke(_dimensionInfoList);
    }

    /// <summary>
    /// Writes the old values into the same record object, so rows and shapes holding it see them,
    /// then redraws it if it is on display. Only these six fields come back. The snapshot took
    /// linePointList by assignment, so this undoes a list that was replaced, as DimensionConfirm
    /// does for arrows.
    /// </summary>
    private void PutBack(DimensionData data, DimensionData before)
    {
        data.dimensionName = before.dimensionName;
        data.dimensionDescribe = before.dimensionDescribe;
        data.lineColor = before.lineColor;
        data.lineColorSliderValue = before.lineColorSliderValue;
        data.lineWidth = before.lineWidth;
        data.linePointList = before.linePointList;
        if (_currentShow?.Data == data)
            _currentShow.OnRestoreData();
        onGetDimensionData?.Invoke(_dimensionInfoList);
    }

    /// <summary>
    /// Fills what add and edit have in common: the model comes from the record, the course from the
    /// session.
    /// </summary>
    private static void FillBody(DimensionAddBody body, DimensionData data)
    {
        body.resourceId = data.modelDetail.ToString(CultureInfo.InvariantCulture);
        body.coursewareId = AppManager.Instance.courseId;
        body.type = 1;
        body.range = 2;
    }
}
