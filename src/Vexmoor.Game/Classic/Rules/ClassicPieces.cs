/*
 * Lists the node factories of the classic pieces by name. An entry is either Of, which puts a new
 * component on a new node, or a static method of the piece or of BoosterEffects that builds the
 * node itself. Nothing is created until a factory is invoked.
 */
using Vexmoor.Classic.Boosters;
using Vexmoor.Classic.Bosses;
using Vexmoor.Classic.Covers;
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Ghosts;
using Vexmoor.Classic.Specials;

namespace Vexmoor.Classic.Rules;

/// <summary>The covers, creatures, specials and boosters, and their effects, under the names by which they are asked for.</summary>
public static class ClassicPieces
{
    /// <summary>
    /// Each read builds a new dictionary, so a change to a returned one is lost on the next read.
    /// The index syntax lets a repeated key silently replace the earlier entry instead of throwing.
    /// Booster numbers differ between the two series: ItemRainbowSkill is MagicItem3, while
    /// RainbowBeam is MagicItemMove1.
    /// </summary>
    public static Dictionary<string, Func<Node>> Templates => new()
    {
        ["ExtraIce"] = Of<ExtraIce>,
        ["ExtraCloud"] = Of<ExtraStuffCloud>,
        ["ExtraSpiderNet"] = Of<ExtraStuffSpiderNet>,
        ["ExtraBird"] = Of<ExtraStuffBird>,
        ["ExtraBat"] = Of<ExtraStuffBat>,
        ["ExtraSprite"] = Of<ExtraStuffSprite>,
        ["BirdFigure"] = Of<BirdObjAnim>,
        ["BirdRemoveEffect"] = BirdObjAnim.RemoveEffect,
        ["FairyHitEffect"] = ExtraStuffSpriteBehaviour.HitEffect,

        ["SpecialStuffAreaBomb"] = Of<SpecialAreaBomb>,
        ["SpecialStuffLineBomb"] = Of<SpecialItemLineBomb>,
        ["SpecialStuffClone"] = Of<SpecialItemClone>,
        ["SpecialStuffRocket"] = Of<SpecialItemRocket>,
        ["AreaBombRemoveEffect"] = SpecialAreaBomb.RemoveEffect,
        ["LineBombRemoveEffect"] = SpecialItemLineBomb.RemoveEffect,
        ["StoneRemoveEffect"] = SpecialItemStone.RemoveEffect,
        ["RocketRemoveEffect"] = SpecialItemRocket.RemoveEffect,
        ["CloneAnim"] = SpecialItemClone.AnimTemplate,

        // A booster goes by the number of its item, its effects by the number of its kind.
        ["MagicItem1"] = Of<ItemRocketSkill>,
        ["MagicItem3"] = Of<ItemRainbowSkill>,
        ["MagicItem4"] = Of<ItemLightningSkill>,
        ["MagicItemMove1"] = BoosterEffects.RainbowBeam,
        ["MagicItemMove2"] = BoosterEffects.LightningBeam,
        ["MagicItemMove3"] = BoosterEffects.RocketFlight,
        ["MagicItemRemove1"] = BoosterEffects.RainbowBlast,
        ["MagicItemRemove2"] = BoosterEffects.LightningBlast,
        [BoosterEffects.Summons] = BoosterEffects.Summoning,
        ["BurningBomb"] = Of<BurningBomb>,
        ["BombRemoveEffect"] = BurningBomb.RemoveEffect,

        ["Ghost"] = Of<Ghost>,
        ["Boss"] = Of<Boss>,
        ["BossReliveTrackHead"] = Of<BossReliveTrack>,
    };

    /// <summary>
    /// The node is named after the type, not the key, so the piece asked for as ExtraCloud is a
    /// node called ExtraStuffCloud.
    /// </summary>
    static Node Of<T>() where T : Component, new() => new Node(typeof(T).Name).With(new T());
}
