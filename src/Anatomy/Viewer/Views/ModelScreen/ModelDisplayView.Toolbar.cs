/*
 * Connects the model screen's buttons, toggles and sex switch to their actions. BindToolbar,
 * called from Init, adds the listeners; most tools go through Guarded, which asks HasLogin and
 * then isFastClick before it runs the action. The actions open a view, call the ModelController
 * or, through Material, request one type of courseware resource. Some also fold the rails or hide
 * the back arrow, which OnResume, OnReset or OpenExtend1 bring back. The guarded tools share one
 * press interval through lastClickTime, so a press on one also holds back the others.
 */
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Learning.Quizzes;
using Anatomy.Platform.UI.Controls;
using Anatomy.Server.Config;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Opening;

namespace Anatomy.Viewer.Views.ModelScreen;

public sealed partial class ModelDisplayView
{
    public const string CatalogView = "ModelCatalogView";
    public const string LocalCatalogView = "LocalModelCatalogView";
    public const string ModelInfoView = "ModelInfoView_App";
    public const string NoModel = "当前没有模型，无法添加！";

    private static ModelController Viewer => ModelController.Instance;

    /// <summary>
    /// Needs the template's controls in place and must run once per screen, since a second call
    /// would make each press act twice on the unguarded controls.
    /// </summary>
    private void BindToolbar()
    {
        gender.OnChanged.AddListener(index =>
        {
            Log.Info(index == 0 ? "男性按钮" : "女性按钮");
            // Index 0 is the male chip; OnSexToggleChanged uses the same order when it maps
            // Sex.women to 1.
            Viewer.SwitchSex(index == 0 ? Sex.human : Sex.women);
        });
        leftExtendToggle.OnValueChanged.AddListener(on =>
        {
            // The fold follows without a notification of its own. The event below goes out only on
            // opening, so CloseExtend can fold the rails without closing a popup that listens.
            leftExtendPanel.SetIsOnWithoutNotify(on);
            Log.Info("左伸展按钮");
            if (on)
                Events.OnLeftExtendOpen?.Invoke();
        });
        Guarded(
            labelAddBtn,
            () =>
            {
                Viewer.CancelSelectModel();
                // The arrow stays away until OnResume or OnReset shows it again.
                closedBtn.Object.SetActive(false);
                // Opened with its model, so that add mode starts with a shape, width and colour chosen.
                UIManager.Instance.OpenView(DimensionDrawView_App.Path, default(DimensionDrawModel), hide: true);
                Log.Info("点击标注按钮");
            }
        );
        // Bound directly, so reset works without a login and is not debounced.
        restBtn.OnClick.AddListener(() =>
        {
            Log.Info("点击重置按钮");
            Viewer.CancelSelectModel();
            Viewer.OnReset();
        });
        Guarded(
            puzzleBtn,
            () =>
            {
                Log.Info("点击拼图按钮");
                Viewer.CancelSelectModel();
                Viewer.OnStartPuzzle();
            }
        );
        Guarded(
            measurBtn,
            () =>
            {
                Log.Info("点击测试按钮");
                Viewer.CancelSelectModel();
                // Checked before the tested parts are gathered; without the template the press
                // ends with a warning in the log.
                if (Offers(QuizzesView.Path))
                    UIManager.Instance.OpenView(
                        QuizzesView.Path,
                        new QuizzesModel { models = TestedParts() },
                        hide: true
                    );
            }
        );
        Guarded(
            sceneShotBtn,
            () =>
            {
                Log.Info("点击截图按钮");
                Viewer.CancelSelectModel();
                if (Offers("ScreenShotView"))
                    UIManager.Instance.Open("ScreenShotView", hide: true);
            }
        );
        Guarded(addBtn, OnFavourite);
        // Needs no login and has no debounce. The camera background changes first, because
        // SetLabelColor has to receive the new BgBlack for the rails to match.
        bgBtn.OnClick.AddListener(() =>
        {
            Viewer.CancelSelectModel();
            Log.Info("点击背景按钮");
            CameraController.Instance.SetCameraBgColor();
            SetLabelColor(CameraController.Instance.BgBlack);
        });
        rightExtendToggle.OnValueChanged.AddListener(on =>
        {
            rightExtendPanel.SetIsOnWithoutNotify(on);
            Log.Info("右伸展按钮");
            if (on)
                Events.OnRightExtendOpen?.Invoke();
        });
        Guarded(
            catalogBtn,
            () =>
            {
                Viewer.CancelSelectModel();
                Log.Info("点击目录按钮");
                CloseExtend();
                closedBtn.Object.SetActive(false);
                // The screen is not hidden under the catalogue, hence the folded rails and the
                // missing arrow. A regional model gets the local catalogue.
                UIManager.Instance.OpenView(IsRegional ? LocalCatalogView : CatalogView, new NoneData(), hide: false);
            }
        );
        // Debounced like the other guarded tools, but usable without a login.
        Guarded(
            adjoinBtn,
            () =>
            {
                Viewer.CancelSelectModel();
                Log.Info("点击毗邻按钮");
                UIManager.Instance.OpenView(ModelController.AdjoinView, new AdjoinModel(false), hide: true);
            },
            login: false
        );
        Guarded(
            modelInfoBtn,
            () =>
            {
                Viewer.CancelSelectModel();
                // Folded before the popup opens, because a rail that opens later closes the popup
                // through its subscription.
                CloseExtend();
                closedBtn.Object.SetActive(false);
                UIManager.Instance.OpenView(
                    ModelInfoView,
                    new ModelInfo.ModelInfoModel(AppManager.Instance.mainResourceId)
                );
                Log.Info("点击模型信息按钮");
            }
        );
        Guarded(
            labelListBtn,
            () =>
            {
                Viewer.CancelSelectModel();
                OpenAnnotationList();
                Log.Info("点击模型列表按钮");
            }
        );
        // The number is the resource type OnTypeSelect requests: an answer for 6 goes out through
        // SendOpenMaterial, one for 1, 3, 4 or 5 through SendOpenRes.
        Material(videosBtn, 1);
        Material(animBtn, 3);
        Material(kdmBtn, 4);
        Material(coursewareBtn, 5);
        Material(moreBtn, 6);
        closedBtn.OnClick.AddListener(CloseView);
    }

    /// <summary>A regional model's own list is every part it has; the systematic one's may be a layered body's exam.</summary>
    private List<ModelInfoData> TestedParts() =>
        GlobalVariableManager.Instance.InterfaceType == InterfaceType.RegionalAnatomy
            ? Viewer.ShowModelDatas
            : Viewer.TestedModelDatas(AppManager.Instance.mainResourceId);

    /// <summary>The annotation list over the model, with the rails and the back arrow out of its way.</summary>
    public void OpenAnnotationList()
    {
        closedBtn.Object.SetActive(false);
        CloseExtend();
        // Replaces whatever handler was set before. Invoking it undoes the two lines above: both
        // rails open and the back arrow returns.
        OpenExtendEvent = OpenExtend1;
        DimensionManager_App.Instance.OpenListView();
        DimensionManager_App.Instance.GetDimensionList(AppManager.Instance.modelDetail);
    }

    /// <summary>
    /// Whether a view this build carries stands behind a tool: opening a missing one would hide the screen with
    /// nothing in its place.
    /// </summary>
    private bool Offers(string path)
    {
        // Hands back the answer only; it is up to the caller to skip the opening on false.
        if (World.Templates.Contains(path))
            return true;
        Log.Warning("找不到界面模板" + path);
        return false;
    }

    private void Material(Button button, int type) =>
        Guarded(
            button,
            () =>
            {
                Viewer.CancelSelectModel();
                OnTypeSelect(type);
            }
        );

    /// <summary>Binds a tool that wants a login (unless told otherwise) and is debounced.</summary>
    private void Guarded(Button button, Action act, bool login = true) =>
        button.OnClick.AddListener(() =>
        {
            // Login is checked first, so a press turned away here does not restart the interval
            // and the first press after logging in is not held back by it.
            if (login && !HasLogin())
                return;
            if (isFastClick())
                act();
        });

    private static bool HasLogin()
    {
        if (!string.IsNullOrEmpty(AppManager.Instance.token))
            return true;
        Log.Info("没有token，请先登录");
        // Requests the login and drops the press: the tool's action is not remembered, so the user
        // has to press again.
        AppManager.Instance.SendLogin();
        return false;
    }

    /// <summary>True when the last checked press lies at least the interval back; every check restarts it.</summary>
    public bool isFastClick()
    {
        // True lets the press through, despite the name. With an interval of 1000 ms, of presses
        // at 0, 600 and 1200 ms only the first acts, since the third comes 600 ms after the
        // second; the next one acts from 2200 ms on.
        var now = (float)(World.Clock.Time * 1000);
        var acts = now - lastClickTime >= minDelayTime;
        lastClickTime = now;
        return acts;
    }

    private void OnFavourite()
    {
        Log.Info("点击收藏按钮");
        Viewer.CancelSelectModel();
        // With no part shown there is nothing to collect, so the user gets a hint and no picture
        // is drawn or uploaded.
        if (Viewer.ShowModelSplits.Count == 0)
        {
            UIManager.Instance.OpenHitView_App(NoModel);
            return;
        }
        AppManager.Instance.StartRoutine(CaptureCamera());
    }
}
