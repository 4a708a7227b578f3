/*
 * Steps through a linked list of questions while keeping the current node, the zero-based page and
 * the two buttons in agreement. Start loads the items and places the pager on the first one, but
 * the caller must then call Show to display it. After that each button press moves the node,
 * closes the model highlight and calls Show itself, which hands page and item to the callback
 * given at construction. Both buttons must be assigned before Bind or Start is called.
 */
using Anatomy.Frame.Logging;
using Anatomy.Platform.UI.Controls;
using Anatomy.Viewer;

namespace Anatomy.Learning.Quizzes;

/// <summary>
/// The page moves both tests share: arriving at the last (first) question disables Next (Previous) at once, and any
/// move takes the answer highlight off the model.
/// </summary>
public sealed class TopicPager<T>
{
    private readonly Action<int, T> _show;

    public TopicPager(Action<int, T> show) => _show = show;

    public Button UpTopicBtn = null!;
    public Button DownTopicBtn = null!;

    public LinkedList<T> TargetData { get; } = new();

    public LinkedListNode<T>? TargetDataNode { get; private set; }

    public int CurrentPage { get; private set; }

    public int MaxPage { get; private set; }

    /// <summary>
    /// With no current node this is default, which for a value type is an ordinary value such as 0
    /// rather than null.
    /// </summary>
    public T? Current => TargetDataNode is { } n ? n.Value : default;

    public void Bind()
    {
        UpTopicBtn.OnClick.AddListener(OnUp);
        DownTopicBtn.OnClick.AddListener(OnDown);
    }

    public void Unbind()
    {
        UpTopicBtn.OnClick.RemoveListener(OnUp);
        DownTopicBtn.OnClick.RemoveListener(OnDown);
    }

    /// <summary>
    /// MaxPage keeps its previous value here; the null node makes both moves return before they
    /// read it.
    /// </summary>
    public void Clear()
    {
        TargetData.Clear();
        TargetDataNode = null;
        CurrentPage = 0;
    }

    /// <summary>Question 1 of these; false, with nothing shown, when there are none.</summary>
    public bool Start(IEnumerable<T> items)
    {
        Clear();
        foreach (var item in items)
            TargetData.AddLast(item);
        if (TargetData.Count == 0)
        {
            UpTopicBtn.Interactable = DownTopicBtn.Interactable = false;
            return false;
        }
        // The highest zero-based page: three items give 2, a single item gives 0.
        MaxPage = TargetData.Count - 1;
        TargetDataNode = TargetData.First;
        DownTopicBtn.Interactable = TargetData.Count >= 2;
        UpTopicBtn.Interactable = false;
        return true;
    }

    /// <summary>
    /// Needs a current node, so call it only after Start has returned true.
    /// </summary>
    public void Show() => _show(CurrentPage, TargetDataNode!.Value);

    private void OnUp()
    {
        Log.Info("上一题");
        if (TargetDataNode is null)
            return;
        CurrentPage--;
        ModelController.Instance.ClosedCorrectModel();
        // Reaching page 0, or dropping below it, clamps to the first item: from page 1 the count
        // falls to 0 and the node becomes First.
        if (CurrentPage <= 0)
        {
            CurrentPage = 0;
            DownTopicBtn.Interactable = true;
            UpTopicBtn.Interactable = false;
            TargetDataNode = TargetData.First;
        }
        else
        {
            Log.Info(string.Format("{0}下一页", CurrentPage));
            UpTopicBtn.Interactable = DownTopicBtn.Interactable = true;
            TargetDataNode = TargetDataNode.Previous ?? TargetData.First;
        }
        Show();
    }

    private void OnDown()
    {
        Log.Info("下一题");
        if (TargetDataNode is null)
            return;
        CurrentPage++;
        ModelController.Instance.ClosedCorrectModel();
        // With three items MaxPage is 2: the first press gives page 1 and takes Next, the second
        // gives 2 and falls to the branch that clamps to Last and disables the button.
        if (CurrentPage < MaxPage)
        {
            Log.Info(string.Format("{0}下一页", CurrentPage));
            UpTopicBtn.Interactable = DownTopicBtn.Interactable = true;
            TargetDataNode = TargetDataNode.Next ?? TargetData.Last;
        }
        else
        {
            CurrentPage = MaxPage;
            DownTopicBtn.Interactable = false;
            UpTopicBtn.Interactable = true;
            TargetDataNode = TargetData.Last;
        }
        Show();
    }
}
