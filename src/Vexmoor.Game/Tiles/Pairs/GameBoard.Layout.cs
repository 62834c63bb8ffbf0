using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Pairs;

public sealed partial class GameBoard
{
    const int OverTiles = 2;

    Node m_LineContainer = null!;
    Node m_ImageSelect = null!;
    Node m_Effects = null!;
    Node m_PanelMessageBox = null!;
    MergeEffectPool m_MergeEffects = null!;

    /// <summary>The parent of every tile, whichever layer is being played.</summary>
    public Node BaseLayer { get; private set; } = null!;

    /// <summary>Where flying stars land; the owner may point it at its own counter.</summary>
    public Node StarFlyingTarget { get; set; } = null!;

    public Node CoinFlyingTarget { get; set; } = null!;

    public IReadOnlyList<Node> TileLayers => BaseLayer.Parent!.Children;

    /// <summary>An empty board, which draws nothing and takes no pointer hits until it is given a level.</summary>
    public static Node Create(string name = "GameBoard") => new Node(name).Sized(1000, 1100).Containing(
            new Node("Layers").Containing(new Node("BaseLayer")),
            new Node("ImageSelect").With(new Image("tiles/pair_selected")).Sorted(OverTiles).Hidden(),
            new Node("LineContainer").Sorted(OverTiles).Hidden(),
            new Node("Effects").Sorted(OverTiles),
            new Node("StarFlyingTarget").At(Anchor.Top, 0, 200).Sorted(OverTiles),
            new Node("CoinFlyingTarget").At(Anchor.TopLeft, 80, 200).Sorted(OverTiles),
            new Node("ButterflyTarget1").At(Anchor.TopLeft, 0, 600),
            new Node("ButterflyTarget2").At(Anchor.TopRight, 0, 600),
            MessageBox().At(Anchor.Bottom, 0, 0).Sorted(OverTiles).Hidden(),
            Kit.TappingHand("Click_forefingerMode1").Scaled(1.2f).Sorted(OverTiles).Hidden())
        .With(new GameBoard());

    /// <summary>Every layer is built into the same node, one after the other.</summary>
    public Node GetTileLayer(int layer) => BaseLayer;

    public Node GetCurrentLayer() => BaseLayer;

    public void SetLayerCount(int count)
    {
        while (TileLayers.Count < count)
            BaseLayer.Parent!.Containing(new Node($"Layer{TileLayers.Count}"));
    }

    protected override void Awake()
    {
        BaseLayer = Node.Require("BaseLayer");
        StarFlyingTarget = Node.Require("StarFlyingTarget");
        CoinFlyingTarget = Node.Require("CoinFlyingTarget");
        m_LineContainer = Node.Require("LineContainer");
        m_ImageSelect = Node.Require("ImageSelect");
        m_Effects = Node.Require("Effects");
        m_PanelMessageBox = Node.Require("PanelMessageBox");
        m_MergeEffects = new MergeEffectPool(m_Effects);
        m_GuideHand = Node.Require("Click_forefingerMode1");
    }

    static Node MessageBox() =>
        Kit.Plate(Plates.Toast, 720, 120, Kit.Text("TextMessage", TextStyles.Small, 640, lines: 2)).Named("PanelMessageBox");
}
