/*
 * Builds three grades of praise, each a translated phrase over a burst of stars, growing in size
 * and star count. SpinEffects.Templates registers the builders under the names in GameConstants,
 * and Float creates one by such a name, then animates and destroys it.
 */
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Effects;

/// <summary>The words of praise that rise from the centre after a large pop.</summary>
public static class Compliments
{
    /// <summary>
    /// Has to stay above the order of 1 that SpinEffects gives its effects.
    /// </summary>
    const int Order = 2;

    public static Node Mild() => Build("spin.compliment.1", size: 124, face: 0xeaffc4, edge: 0x1c7014, stars: 8);

    public static Node Warm() => Build("spin.compliment.2", size: 136, face: 0xffe680, edge: 0xb44a00, stars: 16);

    public static Node Highest() => Build("spin.compliment.3", size: 148, face: 0xfff0f6, edge: 0xc4145a, stars: 28);

    /// <summary>Springs a compliment open above the centre and lets it drift up and away.</summary>
    public static void Float(string name, GameMap map)
    {
        // Hung under Loose, so that clearing the map removes it too.
        var praise = EffectLoadMgr.CreateEffect(name)!.Under(map.Loose).At(map.mCenter.Node.Position + Vector2.UnitY);
        praise.Scaled(0.2f).ScaleTo(1, 0.3f, Ease.OutElastic);
        praise.MoveLocalBy(new Vector2(0, 0.6f), 0.4f, Ease.InBack);
        // The three moves overlap, running from 0 to 0.4, 0.3 to 0.7 and 0.4 to 1 second, so the
        // rise doesn't halt between them. The fade ends at 1.1, just before the node goes at 1.2.
        praise.MoveLocalBy(new Vector2(0, 1), 0.4f, Ease.InBack).Delayed(0.3f);
        praise.MoveLocalBy(new Vector2(0, 2.6f), 0.6f, Ease.Linear).Delayed(0.4f);
        praise.FadeTo(0, 0.3f).Delayed(0.8f);
        praise.Destroy(afterSeconds: 1.2f);
    }

    static Node Build(string key, float size, int face, int edge, int stars)
    {
        var style = new TextStyle(size, Color.Hex(face)) { Outline = Color.Hex(edge), OutlineWidth = 12, Drop = 10 };
        var words = new Label(GameEntry.Language.GetString(key), style) { Wraps = false };
        var burst = SpinEffects.StarBurst with { Burst = stars, Area = new Vector2(2.4f, 0.4f), Size = (0.2f, 0.4f), Speed = (2, 6) };
        return new Node("Compliment").Sorted(Order).With(new ParticleEmitter(burst)).Containing(
            new Node("Words").InPixels().Rotated(4).Sized(960, 240).With(words));
    }
}
