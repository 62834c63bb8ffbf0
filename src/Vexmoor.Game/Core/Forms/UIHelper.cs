namespace Vexmoor.Core.Forms;

/// <summary>Changes a child by its path; a blank path means the node itself, and a missing child is passed over.</summary>
public static class UIHelper
{
    public static void SetChildText(this Node node, string childName, string text) => Resolve(node, childName)?.Get<Label>()?.Text = text;

    public static void SetChildActive(this Node node, string childName, bool isActive) => Resolve(node, childName)?.Active = isActive;

    static Node? Resolve(Node node, string childName) => string.IsNullOrWhiteSpace(childName) ? node : node.Child(childName);
}
