/*
 * Handles bombs, hammers and the plug-ins that sit on tiles. UseBomb picks a pair and runs
 * CoBombItems, which takes the tiles out of play at once, throws something at each and deletes
 * them on impact. After a fixed wait it resumes play or finishes the layer. m_HammerSet marks
 * tiles whose removal sets off another hammer strike, and m_RunningStrikes counts strikes that
 * overlap. Plug-ins are updated only once IsGameStart is set.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Pairs;

public sealed partial class GameBoard
{
    const float TimeBombSeconds = 120;
    const float ThrowSeconds = 0.3f;
    const float StrikeSeconds = 1;

    readonly HashSet<TileItem> m_HammerSet = [];
    readonly List<TileItemPlugin> m_TileItemPlugins = [];
    int m_RunningStrikes;

    public void UseHammer(Vector2 start) => UseBomb(isHammer: true, start);

    /// <summary>Removes a random pair with bombs or hammers thrown from a world position.</summary>
    public void UseBomb(bool isHammer, Vector2 start)
    {
        if (m_TileListDict.Count == 0)
            return;

        ClearMarks();
        IsGameStart = true;
        // Picks among the kinds of tile, not the tiles, so a kind with many tiles is no likelier
        // than one with two.
        var sameId = m_TileListDict.GetAt(Runtime.Random.Next(m_TileListDict.Count)).Value;
        Run(CoBombItems([.. sameId.Take(2)], isHammer, start));
    }

    public void CreateTimeBomb()
    {
        // Duration is set after OnInit has run, so OnInit can't rely on it.
        if (m_AllTileList.Count > 0)
            CreateTileItemPlugin<TimeBomb>(Runtime.Random.Pick(m_AllTileList), TimeBomb.Create).Duration = TimeBombSeconds;
    }

    public void CreateTileHammer()
    {
        if (m_AllTileList.Count == 0)
            return;

        var tile = Runtime.Random.Pick(m_AllTileList);
        CreateTileItemPlugin<TileHammer>(tile, TileHammer.Create);
        m_HammerSet.Add(tile);
    }

    public T CreateTileItemPlugin<T>(TileItem tile, Func<Node> template) where T : TileItemPlugin
    {
        var plugin = template().Under(tile.PluginParent).Require<T>();
        plugin.OnInit(this, tile);
        m_TileItemPlugins.Add(plugin);
        return plugin;
    }

    /// <summary>The plug-in goes at the next update.</summary>
    public void RemoveTileItemPlugin(TileItemPlugin plugin) => plugin.IsDead = true;

    void UpdateTileItemPlugins(float deltaTime)
    {
        // The loop goes by index because an update may add plug-ins, which would break a foreach.
        // Removal happens only here: the second test catches a plug-in that ended during its own
        // update, and i-- keeps the next one from being skipped.
        for (int i = 0; i < m_TileItemPlugins.Count; i++)
        {
            var plugin = m_TileItemPlugins[i];
            if (IsGameStart && !plugin.IsDead && !plugin.IsGone)
                plugin.OnUpdate(deltaTime);
            if (!plugin.IsDead && !plugin.IsGone)
                continue;

            plugin.Node.Destroy();
            m_TileItemPlugins.RemoveAt(i--);
        }
    }

    IEnumerator<Wait> CoBombItems(List<TileItem> tiles, bool isHammer, Vector2 start)
    {
        m_EnableOperate = false;
        // Compared before the tiles leave play: if this pair is all that is left in the last
        // layer, the owner hears of the clear before the strike lands.
        if (IsLastLayer && TotalTiles == tiles.Count)
        {
            WillClear = true;
            ActionWillClear?.Invoke();
        }

        Vector2? chainFrom = null;
        foreach (var tile in tiles)
        {
            // The position is kept because the tile is gone by the time the chained hammer starts.
            // If both tiles carry a hammer, the second position replaces the first and one strike
            // follows.
            if (m_HammerSet.Remove(tile))
                chainFrom = tile.Node.Position;
            TakeOutOfPlay(tile);
            // Only the last hammer sends the ripple, as it spreads from both cells; the one before
            // it just sounds.
            if (isHammer)
                ThrowHammer(start, tile, tile == tiles[^1] ? () => PlayHammerHitEffect(tiles[0].Cell, tile.Cell) : PlayExplosionSound);
            else
                ThrowBomb(start, tile);
        }

        var struck = m_Board;
        m_RunningStrikes++;
        // Outlasts a bomb, which needs 0.3 seconds to fly and 0.5 to swell, so its tile is deleted
        // before play goes on.
        yield return Wait.Seconds(StrikeSeconds);
        // If another grid has taken the struck one's place, this strike must not carry on the new
        // one.
        if (m_Board != struck)
            yield break;

        // Comes before the count drops: a chained strike that has counted itself raises it from 1
        // to 2, so this one leaves 1 and the chained one carries on.
        if (chainFrom is { } hammerTile)
            UseHammer(hammerTile);

        // Of strikes that overlap, only the last to end carries the level on.
        if (--m_RunningStrikes == 0)
            yield return Wait.For(m_TileListDict.Count > 0 ? CoResumePlay() : CoFinishLayer());
    }

    void ThrowHammer(Vector2 start, TileItem tile, Action impact)
    {
        var hammer = Hammer.Create(m_Effects);
        hammer.Node.Position = start;
        hammer.onFinish = hammer.Node.Destroy;
        // The effect needs the node's position, so it plays before the deletion; the ripple or
        // sound follows it.
        hammer.onHit = () =>
        {
            PlayMergeEffect(tile.Node.Position);
            DeleteTileItem(tile);
            impact();
        };
        hammer.Node.MoveTo(tile.Node.Position, ThrowSeconds).Then(hammer.Use);
    }

    void ThrowBomb(Vector2 start, TileItem tile)
    {
        var bomb = new Node("Bomb", m_Effects).Sized(90, 90).With(new Image("tiles/bomb")).Scaled(0.8f);
        bomb.Position = start;
        Tween.Sequence(bomb)
            .Append(bomb.MoveTo(tile.Node.Position, ThrowSeconds))
            .Append(bomb.ScaleTo(1.1f, 0.5f))
            .Then(() =>
            {
                CreateExplosion(tile.Node.Position);
                DeleteTileItem(tile);
                bomb.Destroy();
            });
    }
}
