/*
 * Exchanges the slice's labels with the server and keeps the label list and placed labels in step
 * with the answers. Requests go out through HttpManager, and their results come back through
 * events hooked in OnInit, so coroutines wait by polling isLoadedFaultLabel and isGetingID, which
 * the handlers change. A load asks for the list, waits, then places one label a frame. Saving a
 * new label takes two requests, first for an id and then to add the record. A successful add or
 * edit, and a failed add, edit or delete, ends in Reload, while a successful delete is applied
 * locally.
 */
using System.Collections;
using System.Globalization;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Marks;
using Anatomy.Server.Api.Messages;
using Log = Anatomy.Frame.Logging.Log;

namespace Anatomy.Annotate.Sectional.Labels;

public sealed partial class UIFaultLabelManager
{
    protected override void OnInit()
    {
        var http = HttpManager.Instance;
        http.OnRequestSuccessAction += RequestMessageDistribute;
        http.OnRequestFailAction += RequestFialDistribute;
        http.OnRequestArraySuccessAction += ResponseArrayDistribut;
        // An expired login raises no result event, so it must end this manager's waits itself.
        http.OnLoginExpired += OnLoginExpired;
    }

    protected override void OnDestroy()
    {
        // The events belong to HttpManager, so without this they would go on calling a destroyed
        // manager. Once the World is disposed, HttpManager is not looked up at all.
        if (!World.IsDisposed)
        {
            var http = HttpManager.Instance;
            http.OnRequestSuccessAction -= RequestMessageDistribute;
            http.OnRequestFailAction -= RequestFialDistribute;
            http.OnRequestArraySuccessAction -= ResponseArrayDistribut;
            http.OnLoginExpired -= OnLoginExpired;
        }
    }

    /// <summary>Shown when a drawn label could not be stored.</summary>
    public const string AddFailedText = "添加标注失败";

    private bool _idLoginExpired;

    // Lists asked for and answered: only the answer to the latest counts, an earlier one is stale.
    private int _listsAsked,
        _listsAnswered;

    private void OnLoginExpired()
    {
        // Requests cut off here will not be counted as answered, so the counters are levelled.
        // Otherwise, with one list lost and a second asked, the second's answer would make 1 of 2,
        // pass for stale and leave the load waiting.
        _listsAnswered = _listsAsked;
        if (isLoadedFaultLabel == 0)
            isLoadedFaultLabel = -1;
        if (isGetingID)
            (isGetingID, dimensionID, _idLoginExpired) = (false, null, true);
    }

    private static string Token => AppManager.Current?.token ?? "";

    /// <summary>Loads the current slice's labels, places them one a frame, then calls the completion.</summary>
    public void CreatUIFaultLabel(Action? completion)
    {
        // Two loads would share isLoadedFaultLabel and the placed-label lists, so the running one
        // is stopped before another starts.
        if (_loading is { IsDone: false })
            StopRoutine(_loading);
        _loading = StartRoutine(CreatLabel(completion));
    }

    private IEnumerator CreatLabel(Action? completion)
    {
        ClearPlaced();
        // Must follow ClearPlaced, which lowers this flag. It stays up after the load ends,
        // telling Reload that labels are on the picture.
        _placing = true;
        // 0 means waiting, 1 loaded and -1 failed. It is reset before the request so that an
        // earlier result cannot end the wait.
        isLoadedFaultLabel = 0;
        PackageName = FaultOperatingManager.Instance.GetLabelPackageName;
        UIManager.Instance.OpenUploadView_App();
        // Also when the load is dropped: nothing else would take the overlay down.
        try
        {
            LoadFaultLabel(PackageName);
            while (isLoadedFaultLabel == 0)
                yield return null;
            // A failed load places nothing and skips the completion, but the finally block still
            // closes the overlay.
            if (isLoadedFaultLabel == -1)
                yield break;
            // Works on a copy because placing spans many frames, and a list answer or a delete in
            // between would change CurrentLabelData and break the enumeration.
            foreach (var data in CurrentLabelData.ToArray())
            {
                Enter(data);
                yield return null;
            }
            completion?.Invoke();
        }
        finally
        {
            UIManager.Current?.CloseUploadView_App();
        }
    }

    public void LoadFaultLabel(string packageName)
    {
        var m = new DimensionInquireMessage(2);
        m.SetHeader(Token);
        m.SetParams(string.IsNullOrEmpty(packageName) ? PackageName : packageName, 2);
        // Counted before sending, so the new request at once makes any list still on its way
        // stale.
        _listsAsked++;
        HttpManager.Instance.EqRequestArray<DFICallbackMessage, NoneBody, DFICallbackData>(m);
    }

    /// <summary>
    /// The record joins the list before the server has it. It is taken out again if no id arrives,
    /// and the list is fetched anew once the add is answered.
    /// </summary>
    public void OnSaveFaultLabel(FautLabelData data)
    {
        if (CurrentLabelData.Contains(data))
            Log.Info("已经存在该标注");
        else
        {
            CurrentLabelData.Add(data);
            Log.Info("添加断层标注");
        }
        StartRoutine(SaveDimension(data));
        EndFreeDrawing();
    }

    private IEnumerator SaveDimension(FautLabelData data)
    {
        dimensionID = null;
        _idLoginExpired = false;
        UIManager.Instance.OpenUploadView_App();
        var ask = new GetDimensionidMessage();
        ask.SetHeader(Token);
        // Raised before sending, because a successful id answer is accepted only while this flag
        // is up.
        isGetingID = true;
        HttpManager.Instance.EqRequest<GetDimensionidCallbackMessage, NoneBody, StringCallbackData>(ask);
        while (isGetingID)
            yield return null;
        // The id is null after a failure, an expired login or an answer that carries no string
        // value.
        if (dimensionID is { } id)
        {
            data.guid = id;
            var m = new DimensionFaultAddMessage();
            m.SetHeader(Token);
            Place(m.Body, data);
            m.Body.jsonObject.InitData(data);
            HttpManager.Instance.EqRequest<DFACallbackMessage, DimensionFaultAddBody, LongCallbackData>(m);
        }
        else
        {
            Forget(data);
            // An expired login is the host's to tell; any other failure is the learner's to hear.
            if (!_idLoginExpired)
                UIManager.Instance.OpenHitView_App(AddFailedText);
        }
        // The overlay covers only the wait for the id; the add request's own answer comes later,
        // through the result handlers.
        UIManager.Instance.CloseUploadView_App();
    }

    public void OnSaveEditorFaultLabel(FautLabelData data)
    {
        // NumberStyles.None admits digits only, so "42" parses while null, "", "-42" and " 42" are
        // refused. A refused record is neither sent nor added to the list.
        if (!long.TryParse(data.guid, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            Log.Warning("标注编号无效，无法修改：" + data.guid);
            UIManager.Instance.OpenHitView_App("修改标注失败");
            return;
        }
        if (CurrentLabelData.Contains(data))
            Log.Info("修改标注");
        else
        {
            CurrentLabelData.Add(data);
            Log.Info("添加断层标注");
        }
        var m = new DimensionFaultEditMessage();
        m.SetHeader(Token);
        Place(m.Body, data);
        m.Body.dimensionID = id;
        m.Body.jsonObject.InitData(data);
        HttpManager.Instance.EqRequest<DFECallbackMessage, DimensionFaultEditBody, LongCallbackData>(m);
    }

    public void DeleteFaultLabel(FautLabelData data)
    {
        // The success handler does not read the deleted record from the answer, so it is kept here
        // until the request succeeds or fails.
        delDataTemp = data;
        var m = new DimensionDelMessage(2);
        m.SetHeader(Token);
        m.SetPathParam(data.guid ?? "");
        m.SetParams(data.imageIndex ?? "", 2);
        HttpManager.Instance.EqRequest<DFDCallbackMessage, NoneBody, LongCallbackData>(m);
    }

    private static void Place(DimensionAddBody body, FautLabelData data)
    {
        body.resourceId = data.imageIndex ?? "";
        body.coursewareId = AppManager.Current?.courseId ?? 0;
        body.type = 2;
        body.range = 2;
    }

    public void ResponseArrayDistribut(HttpMessageType kind, CallBackMessage answer)
    {
        // The kind is tested first so that other answers leave the counter alone. With two lists
        // asked, the first answer makes 1 of 2 and is dropped; the second makes 2 of 2 and is
        // used.
        if (kind != HttpMessageType.DimensionFaultInquire || ++_listsAnswered < _listsAsked)
            return;
        if (answer is not DFICallbackMessage list)
            return;
        isLoadedFaultLabel = 1;
        CurrentLabelData.Clear();
        // The same list object is refilled, with a missing array taken as empty, and listeners
        // receive that live list rather than a copy.
        CurrentLabelData.AddRange(list.Datas ?? []);
        onGetDimensionData?.Invoke(CurrentLabelData);
    }

    public void RequestMessageDistribute(HttpMessageType kind, ICallData? data)
    {
        switch (kind)
        {
            case HttpMessageType.DimensionFaultAdd or HttpMessageType.DimensionFaultEdit:
                Reload();
                break;
            case HttpMessageType.DimensionFaultDel when delDataTemp is { } gone:
                delDataTemp = null;
                Deleted(gone);
                break;
            case HttpMessageType.GetDimensionID when isGetingID:
                isGetingID = false;
                dimensionID = (data as StringCallbackData)?.Value;
                break;
        }
    }

    public void RequestFialDistribute(HttpMessageType kind, string message)
    {
        switch (kind)
        {
            case HttpMessageType.GetDimensionID:
                World.Log.Error(kind + " " + message);
                isGetingID = false;
                dimensionID = null;
                break;
            case HttpMessageType.DimensionFaultInquire:
                World.Log.Error(kind + " " + message);
                // A failure counts as an answer too, so a stale one does not end the wait for a
                // newer list. The records already held are left as they are.
                if (++_listsAnswered >= _listsAsked)
                    isLoadedFaultLabel = -1;
                break;
            case HttpMessageType.DimensionFaultAdd:
                Failed(kind, message, AddFailedText);
                break;
            case HttpMessageType.DimensionFaultEdit:
                Failed(kind, message, "修改标注失败");
                break;
            case HttpMessageType.DimensionFaultDel:
                delDataTemp = null;
                Failed(kind, message, "删除标注失败");
                break;
        }
    }

    // The list goes back to what the server holds, so a label that was not stored does not linger.
    private void Failed(HttpMessageType kind, string message, string toast)
    {
        World.Log.Error(kind + " " + message);
        UIManager.Instance.OpenHitView_App(toast);
        Reload();
    }

    private void Reload()
    {
        // On the picture the placed labels belong to the old records, so they are placed again from the new list.
        if (_placing)
            CreatUIFaultLabel(null);
        else
            LoadFaultLabel(PackageName);
    }

    /// <summary>
    /// Tells listeners even when the record was not in the list, unlike Deleted.
    /// </summary>
    private void Forget(FautLabelData data)
    {
        CurrentLabelData.Remove(data);
        onGetDimensionData?.Invoke(CurrentLabelData);
    }

    private void Deleted(FautLabelData data)
    {
        if (CurrentLabelData.Remove(data))
            onGetDimensionData?.Invoke(CurrentLabelData);
        // Found by guid, not by object, so the label still turns up when a list answer has
        // replaced the record it was made from.
        if (GetUIFaultLabelClick(data) is { } label)
        {
            LabelClicks.Remove(label);
            if (ClickObj == label)
                ClickObj = null;
            label.Object.DestroyNow();
            // Taken out so that ClearPlaced does not destroy the same object again.
            RawObjs.Remove(label.Object);
        }
        Descriptions.Remove(data);
        // Numbers come from list positions, so this runs after the removal: deleting label 2 of 4
        // turns 3 and 4 into 2 and 3.
        foreach (var l in LabelClicks)
            l.RefreshInfo();
    }
}
