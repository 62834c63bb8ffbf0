using Vexmoor.Classic.Effects;
using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Rules;

/// <summary>Where the classic stage stands in the world, and what it publishes by name.</summary>
public static class ClassicScene
{
    /// <summary>
    /// The stage is drawn this much larger than it is measured, which makes its 5.5 units of field span the screen. Only a length that
    /// is used in world space, such as a cast's radius, has to be multiplied by it.
    /// </summary>
    public const float Zoom = 1.2f;

    /// <summary>Puts the beam that a short field hangs from just under the HUD.</summary>
    public static readonly Vector2 Origin = new(0, 0.2f);

    public static Dictionary<string, Func<Node>> Templates => new()
    {
        ["Bubble"] = Bubble.Template,
        ["WinExpEffect"] = ClassicEffects.WinExpEffect,
        ["Background1"] = CreateBackground,
    };

    /// <summary>The pictures of the plain, the two-coloured and the special bubbles.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Sprites
    {
        get
        {
            var colors = ColorManager.PlayColors.Select(color => (int)color).ToList();
            var plain = colors.Select(color => $"NormalBubble{color}");
            var halves = colors.SelectMany(_ => colors, (left, right) => $"Taichi_{left}_{right}");
            var special = Enum.GetValues<BubbleType>().Where(ClassicMapGrid.IsSpecialBubbleType).Select(type => $"Spc{(int)type}");
            return [.. InAtlas("classic", plain.Concat(halves)), .. InAtlas("specials", special)];
        }
    }

    static IEnumerable<KeyValuePair<string, string>> InAtlas(string atlas, IEnumerable<string> names) =>
        names.Select(name => KeyValuePair.Create(name, $"{atlas}/{name}"));

    static Node CreateBackground()
    {
        // Centred on the screen and just covering it, from where the controller hangs it on the stage.
        var node = new Node("Background").Sorted(SortLayer.Background);
        var picture = new Node("Picture", node).At(0, 1.04f).Scaled(1.05f).Add(new SpriteRenderer());
        return node.With(new BackgroundBehaviour(picture));
    }
}
