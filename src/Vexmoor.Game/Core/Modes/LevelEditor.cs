namespace Vexmoor.Core.Modes;

/// <summary>The editor of spin levels, as a mode.</summary>
public sealed class LevelEditor() : GameBase(UIFormId.LevelEditorForm)
{
    public override GameMode GameMode => GameMode.LevelEditor;

    public override void Initialize()
    {
        base.Initialize();
        Form.Open(this);
    }
}
