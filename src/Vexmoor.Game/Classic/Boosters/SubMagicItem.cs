using System.Globalization;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Items;

namespace Vexmoor.Classic.Boosters;

/// <summary>A booster from the player's stock. It costs an item instead of a move, and only once it has flown.</summary>
public abstract class SubMagicItem(int kind, ItemId item) : MagicItem
{
    public const int RainbowType = 1, LightningType = 2, RocketType = 3;

    /// <summary>Brings a ball drawn 128 pixels wide to a little more than a bubble's size.</summary>
    protected const float FigureScale = 0.8f;

    const string MetaIdPrefix = "magic_item_";
    const float AppearSeconds = 0.6f;

    /// <summary>The booster's kind, which is not the number of its item.</summary>
    public int type => kind;

    /// <summary>A guide has loaded it, so it is free.</summary>
    public bool isGuide { get; private set; }

    public static SubMagicItem Create(int itemId, Node parent, bool isGuide)
    {
        var booster = DynamicResourceManager.Create($"MagicItem{itemId}", parent).Require<SubMagicItem>();
        booster.isGuide = isGuide;
        GameEntry.Sound.PlaySound(Constant.Sound.BoosterReady);
        return booster;
    }

    public static string GetItemMetaIdByType(int type) => MetaIdPrefix + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The kind that a meta id names, or 0.</summary>
    public static int GetItemTypeByMetaId(string metaId) =>
        metaId.Length >= MetaIdPrefix.Length
        && int.TryParse(metaId[MetaIdPrefix.Length..], CultureInfo.InvariantCulture, out int type) ? type : 0;

    public override void OnCreate(CallFunc? callback)
    {
        ShowEffect(BoosterEffects.Summons, Node.Position);
        this.CallDelay(AppearSeconds, callback);
    }

    protected override void AfterLaunch()
    {
        if (!isGuide)
            GameEntry.PlayerData.SpendItem(item);
    }

    protected override BubbleBox.RemoveScoreType GetRemoveScoreType() => BubbleBox.RemoveScoreType.MagicItem;

    /// <summary>Flies straight to the path's end, whatever its bounces, and draws the beam out behind.</summary>
    protected Tween FlyStraight(Vector2[] pathPoints, float speed, Ease ease, Node beam)
    {
        Vector2 from = pathPoints[0], to = pathPoints[^1];
        return Tween.Over(Node, Vector2.Distance(from, to) / ClassicScene.Zoom / speed, t =>
        {
            Node.Position = Vector2.Lerp(from, to, t);
            BoosterEffects.Stretch(beam, Node.Position);
        }, ease);
    }
}
