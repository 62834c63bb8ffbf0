namespace Vexmoor.UI.Level.Classic;

public sealed partial class Form_104_mj_main : GameForm
{
    const float GaugeSeconds = 0.5f;

    /// <summary>The energy gauge, where the sparks of fallen bubbles fly to and the bomb comes from.</summary>
    public Node? GetBombProgressObj() => Node.Find("ImageBombProgress");

    public void BombProgressSetActive(bool isShown) => GetBombProgressObj()?.Active = isShown;

    public void RefreshMagicBallProgress(bool animated, CallFunc? callback)
    {
        var controller = GameEntry.ClassicShootModeCtrl;
        if (GetBombProgressObj()?.Get<Image>() is not { } gauge)
            return;
        gauge.Node.KillTweens();
        gauge.FillTo(controller.currentPoint / controller.Level.energyValue, animated ? GaugeSeconds : 0, Ease.Linear).Then(callback);
    }
}
