/*
 * Locks in the exam's answers and sends them as one record, keeping that record until the server
 * takes it. The first press grades every topic, redraws the current one and builds the record into
 * _pending; Send then runs as a routine and clears _pending on acceptance. After a failure the
 * record stays there, so the next press skips grading and sends the same answers with the same
 * commit time.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Exam;

public sealed partial class VisualExamView
{
    public const string Submitted = "考试提交成功";
    public const string SubmitFailed = "考试提交失败";

    /// <summary>The graded record not yet accepted by the server; a second press sends it again.</summary>
    private SaveExamBodyData? _pending;

    private void OnSubmit()
    {
        Log.Info("提交");
        if (_pending is null)
        {
            foreach (var topic in m_ModelInfoNodeList)
                topic.SubmitState();
            // The widget was drawn before grading changed the topic's state, so the current topic
            // is shown again.
            if (m_CurrentNode is not null)
                m_TopicWidget.SetInfo(m_CurrentNode.Value);
            _pending = BuildRecord();
            Log.Info(JsonHelper.ToJsonFormat(_pending));
        }
        // Hidden while a request runs, so a second press cannot start a parallel send; only a
        // failed send shows it again here.
        m_SubmitBtn.Object.SetActive(false);
        // On the app manager, so the request outlives the view.
        AppManager.Instance.StartRoutine(Send(_pending));
    }

    private SaveExamBodyData BuildRecord()
    {
        var app = AppManager.Instance;
        return new SaveExamBodyData
        {
            anatomyId = app.productId,
            coursewareId = app.courseId,
            commitTime = TimeHelper.GetTimeZone(),
            modelId = app.mainResourceId,
            score = 0,
            startTime = startTime,
            contentDataList =
            [
                .. m_ModelInfoNodeList.Select(t => new SaveExamBody
                {
                    questionId = t.ModelInfoData.id,
                    title = t.ModelInfoData.chName,
                    result = t.Result,
                    correctAnswer = 0,
                }),
            ],
        };
    }

    private IEnumerator Send(SaveExamBodyData record)
    {
        var accepted = false;
        // Stays false unless the callback brings a non-null reply with flag 0, so a null reply
        // counts as a failure.
        yield return RequestManager.Instance.SaveExamRequestAsync(record, m => accepted = m is { flag: 0 });
        if (accepted)
        {
            if (_pending == record)
                _pending = null;
            UIManager.Instance.OpenHitView_App(Submitted);
            yield break;
        }
        // The answers stay locked; the same record goes again on the next press.
        UIManager.Instance.OpenHitView_App(SubmitFailed);
        // The routine can finish after the view is destroyed, and then there is no button to bring
        // back.
        if (_pending == record && !IsDestroyed)
            m_SubmitBtn.Object.SetActive(true);
    }
}
