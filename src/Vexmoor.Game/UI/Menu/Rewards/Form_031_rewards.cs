using Vexmoor.Data.Items;

namespace Vexmoor.UI.Menu.Rewards;

/// <summary>Shows what the player has just received: one item large, or several in a grid.</summary>
public sealed partial class Form_031_rewards : GameForm
{
    /// <summary>This reward unlocks something, so it has a word in place of an amount.</summary>
    const int UnlockItemId = 103;
    const float PopSeconds = 0.3f;

    readonly OrderedDictionary<int, int> m_DisplayDict = [];
    Node m_Single = null!, m_Grid = null!;

    public sealed record OpenParam(ItemBag ItemBag, float ShowDelay);

    /// <summary>Opens the pop-up, or adds the bundle to the one that is already open or on its way.</summary>
    public static void Show(ItemBag itemBag, float showDelay)
    {
        var latecomers = PerRun.Get<Latecomers>();
        if (GameEntry.UI.GetUIForm(UIFormId.Form_031_rewards) is Form_031_rewards open)
            open.Append(itemBag);
        else if (GameEntry.UI.OpenUIForm(UIFormId.Form_031_rewards, new OpenParam(itemBag, showDelay)) == null)
            latecomers.Add(itemBag);
        else
            latecomers.Clear();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_Single, m_Grid) = (Bind("SingleItem"), Bind("ItemGird"));
        OnClick("Mask", () => Close());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var (bag, delay) = (OpenParam)userData!;
        Append(bag);
        PerRun.Get<Latecomers>().ForEach(Append);
        m_Single.Active = m_Grid.Active = false;
        Run(CoDisplay(delay));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_DisplayDict.Clear();
        foreach (var entry in m_Grid.Children.ToArray())
            entry.Hidden().Destroy();
    }

    void Append(ItemBag bag)
    {
        if (bag.Gold > 0)
            Add((int)ItemId.Coins, bag.Gold);
        foreach (var (id, count) in (bag.ItemIdList ?? []).Zip(bag.ItemCountList ?? []))
            Add(id, count);
    }

    void Add(int itemId, int count) => m_DisplayDict[itemId] = m_DisplayDict.GetValueOrDefault(itemId) + count;

    IEnumerator<Wait> CoDisplay(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (m_DisplayDict.Count == 0)
        {
            // The form may still be in the middle of its opening.
            yield return Wait.NextFrame;
            Close();
            yield break;
        }

        bool isGrid = m_DisplayDict.Count > 1;
        var single = Bind("item_0").Hidden();
        (isGrid ? m_Grid : m_Single).Active = true;
        foreach (var (id, count) in m_DisplayDict.Where(entry => entry.Value != 0))
            Present(isGrid ? GridEntry().Named($"{id}").Under(m_Grid) : single, id, count);
        m_DisplayDict.Clear();
        PlayUISound(Constant.UISound.Reward);
    }

    static void Present(Node entry, int itemId, int count)
    {
        entry.Active = true;
        entry.Child("ImageIcon")!.Require<Image>().Sprite = GameEntry.Item.GetItemResourceData(itemId)?.Icon;
        entry.SetChildText("TextCount", itemId == UnlockItemId ? GameEntry.Language.GetString("040.unlockbtn") : $"+{count}");
        entry.KillTweens();
        entry.Scaled(0).ScaleTo(1, PopSeconds, Ease.OutBounce).InRealTime();
    }

    /// <summary>The bundles that arrived while the pop-up was loading.</summary>
    sealed class Latecomers : List<ItemBag>;
}
