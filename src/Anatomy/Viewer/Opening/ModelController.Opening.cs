using System.Collections;
using System.Globalization;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Server.Config;
using Anatomy.Server.Content;
using Anatomy.Viewer.Camera;
using Newtonsoft.Json;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    public const string LoadFailed = "下载失败";

    /// <summary>The host's open: regional or systematic, by the command's part list or by its main resource.</summary>
    public IEnumerator OpenModelAsync(AppManager.AcceptData? subjectData, bool isAdjoin)
    {
        if (subjectData is null)
            yield break;
        var hasList = subjectData.resourceId is not null;
        List<long>? list = null;
        var modelId = 0L;
        if (
            hasList
                ? (list = ParseIds(subjectData.resourceId)) is null
                : !TryParseId(subjectData.mainResourceId, out modelId)
        )
        {
            // Nothing can be opened; the host's start routine still reports 100 and the screen can be closed.
            Log.Warning("打开命令的编号无法解析");
            AppManager.Instance.SendShowToast(LoadFailed);
            yield break;
        }
        var modelName = (subjectData.modelName ?? "").ToLowerInvariant();
        if (IsRegional && list is not null)
        {
            Log.Info("打开局部模型里面1：" + Seconds);
            yield return OpenRegionalModel(modelName, list);
            Log.Info("打开局部模型里面2：" + Seconds);
        }
        else if (IsRegional)
        {
            Log.Info("打开局部模型列表：" + Seconds);
            yield return OpenRegionalModel(modelId, modelName);
        }
        else if (list is not null)
        {
            Log.Info("打开系解收藏模型开始：" + Seconds);
            yield return OpenModel(list, isAdjoin);
        }
        else
        {
            Log.Info("打开系解本地模型开始：" + Seconds);
            yield return OpenModel(modelId, isAdjoin);
        }
    }

    /// <summary>The systematic model with the parts linked to a model id.</summary>
    public IEnumerator OpenModel(long modelId, bool isAdjoin)
    {
        Log.Info("打开模型开始：modelId" + modelId + Seconds);
        var rows = DataToObject<AtModleLink>.GetListForMatch(r => r.modelId == (int)modelId);
        Log.Info("打开模型开始：modelsplits" + rows.Count + Seconds);
        var ids = Distinct(rows.Select(r => r.sectionId));
        Log.Info("打开模型开始：splitIds" + ids.Count + Seconds);
        yield return OpenModel(ids, isAdjoin);
    }

    /// <summary>
    /// The systematic model for an exam: with the model id's rows in the regional link table when it has some there,
    /// an exam of its own for a body in layers whose inner parts only the model screen can uncover; else with the
    /// parts the model screen shows.
    /// </summary>
    public IEnumerator OpenExamModel(long modelId)
    {
        var own = LinkedRegionalIds(modelId);
        return own.Count > 0 ? OpenModel(own, false) : OpenModel(modelId, false);
    }

    /// <summary>
    /// The records a structure test on the systematic model asks for: the shown parts that are not hidden; of a body
    /// in layers with an exam of its own only those on its list, which still show when the test's reset brings back
    /// what the learner hid.
    /// </summary>
    public List<ModelInfoData> TestedModelDatas(long modelId)
    {
        var own = LinkedRegionalIds(modelId);
        return own.Count == 0 ? ShowModelDatas : [.. ShowModelDatas.Where(d => own.Contains(d.id))];
    }

    /// <summary>The systematic model with the listed parts, filtered by sex.</summary>
    public IEnumerator OpenModel(List<long>? splitIds, bool isAdjoin)
    {
        if (m_SystemModel is null)
        {
            yield return Downloader.Instance.DownloadSingleFileManifest("models/" + SystemModelName);
            yield return LoadingModel(null);
            ToastIfMissing(m_SystemModel);
        }
        if (splitIds is null)
        {
            Log.Info("当前切片集合为空引用");
            yield break;
        }
        Enabled = true;
        UpdateSex(splitIds);
        CameraController.Instance.ActiveCamera(true);
        if (isAdjoin)
        {
            Log.Info("打开比邻数据");
            OpenAdjoin();
        }
    }

    /// <summary>A regional model with the parts linked to a model id.</summary>
    public IEnumerator OpenRegionalModel(long modelId, string modelName) =>
        OpenRegional(modelName, () => LinkedRegionalIds(modelId), quiet: false);

    /// <summary>The regional catalog's open: as by id, with the quiet loader.</summary>
    public IEnumerator OpenRegionalModel1(long modelId, string modelName) =>
        OpenRegional(modelName, () => LinkedRegionalIds(modelId), quiet: true);

    /// <summary>A regional model with the listed parts, unfiltered.</summary>
    public IEnumerator OpenRegionalModel(string modelName, List<long> splitIds) =>
        OpenRegional(modelName, () => splitIds, quiet: false);

    /// <summary>The systematic model with one part; the model is fetched first when the device lacks it.</summary>
    public IEnumerator OpenModelBySplit(long splitId)
    {
        // With the hair on the skin, so that the navigator's body is not bald.
        var ids = SkinCover.With(
            Distinct(DataToObject<AtModelSection>.GetListForMatch(r => r.id == (int)splitId).Select(r => r.id))
        );
        if (m_SystemModel is null)
        {
            yield return Downloader.Instance.DownloadSingleFileManifest("models/" + SystemModelName);
            yield return LoadingModel(null);
            ToastIfMissing(m_SystemModel);
        }
        ShowAndFrame(ids);
    }

    private IEnumerator OpenRegional(string modelName, Func<List<long>> ids, bool quiet)
    {
        modelName = modelName.ToLowerInvariant();
        if (m_RegionalModel is not null)
            UnLoadRegionalModelAsync();
        yield return Downloader.Instance.DownloadSingleFileManifest("models/" + modelName);
        yield return quiet ? LoadingModel1(modelName) : LoadingModel(modelName);
        ToastIfMissing(m_RegionalModel);
        ShowAndFrame(ids());
    }

    /// <summary>Shows exactly these ids, unfiltered, and resets.</summary>
    public void UpdateModelContral(List<long> ids)
    {
        m_CurrentSplitIds = ids;
        ShowModel(ids);
        OnReset();
    }

    private void ShowAndFrame(List<long> ids)
    {
        Enabled = true;
        UpdateModelContral(ids);
        CameraController.Instance.ActiveCamera(true);
    }

    private List<long> LinkedRegionalIds(long modelId) =>
        Distinct(
            DataToObject<AtLocalModleLink>.GetListForMatch(r => r.modelId == (int)modelId).Select(r => r.sectionId)
        );

    private static void ToastIfMissing(object? model)
    {
        if (model is null)
            AppManager.Instance.SendShowToast(LoadFailed);
    }

    private static List<long> Distinct(IEnumerable<int> ids) => [.. ids.Distinct().Select(i => (long)i)];

    private static List<long>? ParseIds(string? json)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<int>>(json ?? "")?.Select(i => (long)i).ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool TryParseId(string? text, out long id) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
}
