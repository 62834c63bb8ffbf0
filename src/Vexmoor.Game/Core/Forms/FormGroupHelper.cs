namespace Vexmoor.Core.Forms;

/// <summary>Gives a form group its band of sorting orders, so that all its forms draw above those of the groups behind it.</summary>
public sealed class FormGroupHelper : Component
{
    public const int DepthFactor = 10000;

    public void SetDepth(int depth) => Node.Sorted(SortLayer.UI, depth * DepthFactor);
}
