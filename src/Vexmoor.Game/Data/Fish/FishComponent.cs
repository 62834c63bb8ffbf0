using cfg;
using Vexmoor.Data.Player;
using Vexmoor.Services.Sdk;
using Vexmoor.UI.Menu.Fish;

namespace Vexmoor.Data.Fish;

/// <summary>The fish collection: fish are unlocked by levels, bought with coins, and swim in a tank behind the screens.</summary>
public sealed partial class FishComponent : FrameworkComponent
{
    const float LimitTipSeconds = 1;

    bool m_IsInitialized;

    static PlayerDataComponent Player => GameEntry.PlayerData;

    static Table<int, FishConfig> Kinds => GameEntry.GameData.Tables.TbFishConfig;

    /// <summary>Shows the tank, catches up on unlocks, and on the first call of a run fills the tank.</summary>
    public void Init()
    {
        ShowFishInCurMode(true);
        GetAllUnlockFishAtLevel(Player.MaxActiveLevelId);
        if (m_IsInitialized)
            return;
        LoadAndSpawnPurchasedFish();
        m_IsInitialized = true;
    }

    /// <summary>Unlocks every fish whose level is reached.</summary>
    public void GetAllUnlockFishAtLevel(int level)
    {
        foreach (var fish in Kinds.DataList.Where(fish => fish.RequiredLevel <= level && !IsFishUnlocked(fish.Id)))
        {
            Player.UnlockFish(fish.Id);
            GameEntry.Event.Fire(this, FishUnlockedEventArgs.Create(fish.Id));
        }
    }

    /// <summary>Unlocks and presents the fish of the highest level, if there is one and it is still locked.</summary>
    public bool CheckUnlockFishLevel()
    {
        var fish = Kinds.DataList.FirstOrDefault(fish => fish.RequiredLevel == Player.MaxActiveLevelId && !IsFishUnlocked(fish.Id));
        if (fish == null)
            return false;
        Player.UnlockFish(fish.Id);
        GameEntry.UI.OpenUIForm(UIFormId.Form_040_fish_fish_unlock, new Form_040_fish_fish_unlock.OnParams { FishConfig = fish });
        return true;
    }

    public bool IsUnlockFishLevel() => Kinds.DataList.Any(fish => fish.RequiredLevel == Player.MaxActiveLevelId);

    public bool IsFishUnlocked(int fishId) => Player.IsFishUnlocked(fishId);

    public int GetFishQuantity(int fishId) => Player.GetFishQuantity(fishId);

    public List<FishConfig> GetUnlockedFish() => [.. Kinds.DataList.Where(fish => IsFishUnlocked(fish.Id))];

    public int GetCurrentPrice(int fishId) =>
        Kinds.GetOrDefault(fishId) is { } fish ? CalculateCurrentPrice(fish, GetFishQuantity(fishId)) : 0;

    public int CalculateCurrentPrice(FishConfig fish, int quantity) => fish.BasePrice + quantity * fish.PriceIncreaseRate;

    /// <summary>Pays for one fish and records it; the shop then has it dropped into the tank.</summary>
    public bool PurchaseFish(int fishId)
    {
        if (!Player.CanPurchaseMoreFish())
        {
            GameEntry.UI.ShowTips("fish.max.limit", LimitTipSeconds);
            return false;
        }
        int price = GetCurrentPrice(fishId);
        if (Kinds.GetOrDefault(fishId) is not { } fish || GetFishQuantity(fishId) >= fish.MaxQuantity || Player.Gold < price)
            return false;
        Player.Gold -= price;
        Player.PurchaseFish(fishId, 1);
        SDKManager.instance.CreateSDKEventWithoutPostFix("coin_spend_fish").SetInt("coin", price).SetInt("fishid", fishId).Send();
        return true;
    }

    public Sprite? GetFishUISprite(int fishId)
    {
        var picture = Sprite.Find($"fish/{fishId}");
        if (picture == null)
            Log.Error("fish--count --out");
        return picture;
    }
}
