namespace Vexmoor.UI.Menu.Map;

/// <summary>A page of consecutive levels, which numbers the level cells under its node in their order.</summary>
public abstract class LevelPage : Component
{
    LevelMapItem[] m_LevelItems = [];

    public int PageIndex { get; private set; }

    public virtual void UpdateContent(PageItemData page)
    {
        PageIndex = page.PageIndex;
        for (int i = 0; i < m_LevelItems.Length; i++)
            m_LevelItems[i].Refresh(PageIndex * m_LevelItems.Length + i + 1, page.IsLevelEditor);
    }

    protected override void Awake() => m_LevelItems = [.. Node.GetAll<LevelMapItem>()];
}
