namespace Vexmoor.Core.Adaptation;

/// <summary>Fits its node to the part of the screen that no notch or rounded corner covers.</summary>
public sealed class UiAdaptScreenSafeArea : Component
{
    // These models report a safe area that ends lower than it has to.
    const float TopCorrection = 30;

    public static int GetIphoneDevice() => 0;

    public static Vector2 GetOffset(string model)
    {
        if (model is not ("iPhone14,7" or "iPhone14,8" or "iPhone15,2" or "iPhone15,3"))
            return default;
        Log.Info("qel--获取的是iPhone 14");
        return new Vector2(0, TopCorrection);
    }

    public void Init() => Node.Stretched();

    public void AdaptAnchorsValue(Vector2 display, Rect safeArea, string model) =>
        (Node.AnchorMin, Node.AnchorMax) = (safeArea.Min / display, (safeArea.Max + GetOffset(model)) / display);

    protected override void Start()
    {
        Init();
        AdaptAnchorsValue(Screen.Size, Screen.SafeArea, Runtime.Device.Model);
    }
}
