namespace Vexmoor.UI;

/// <summary>Destroys a passing effect when its form closes, which would otherwise keep it for the next opening.</summary>
sealed class GoneWhenHidden : Component
{
    protected override void OnDisable() => Node.Destroy();
}
