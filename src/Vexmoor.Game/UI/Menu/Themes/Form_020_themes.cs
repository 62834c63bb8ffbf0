/*
 * Runs the picker with two grids of LookCards, one for scenes and one for themes. Opening fills
 * the theme cards at once and the scene cards over several frames, then listens for unlock and
 * choose events to update the cards concerned. The cards are found again by the Id in their Config
 * and are kept for reuse when the form opens again.
 */
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Themes;

/// <summary>The picker of the play field's scene and of the balls' theme.</summary>
public sealed partial class Form_020_themes : GameForm
{
    const int FewestThemeSlots = 8;

    Node m_SceneCards = null!, m_ThemeCards = null!;
    /// <summary>
    /// The scene in use at opening, compared on closing so that only a real change is reported.
    /// </summary>
    int m_StartSceneId;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_SceneCards, m_ThemeCards) = (Bind("SceneCards"), Bind("ThemeCards"));
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonScene", () => ShowPanel(ofScenes: true));
        OnClick("ButtonThemes", () => ShowPanel(ofScenes: false));
        ShowPanel(ofScenes: true);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_StartSceneId = GameEntry.PlayerData.SceneId;
        FillThemeCards();
        Run(CoFillSceneCards());
        Listen<UnlockSceneEventArgs>(e => RefreshCard(m_SceneCards, e.SceneId));
        Listen<UnlockThemeEventArgs>(e => RefreshCard(m_ThemeCards, e.ThemeId));
        Listen<ChooseThemeEventArgs>(e => Select(m_ThemeCards, e.ThemeId));
        Listen<ChooseSceneEventArgs>(e =>
        {
            Select(m_SceneCards, e.SceneId);
            // The theme cards are all refreshed after a change of scene, in place, since CardAt
            // finds them by slot.
            FillThemeCards();
        });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown && GameEntry.PlayerData.SceneId != m_StartSceneId)
            SDKManager.instance.CreateSDKEvent("scene_select").SetInt("scene", GameEntry.PlayerData.SceneId).Send();
    }

    /// <summary>
    /// A missing card is added at the end of the grid, so slots must be filled in ascending order
    /// for the index to match.
    /// </summary>
    static LookCard CardAt(Node cards, int slot, Func<Node> template) =>
        (slot < cards.Children.Count ? cards.Children[slot] : template().Under(cards)).Require<LookCard>();

    static void Select(Node cards, int id)
    {
        // A placeholder has no Config, so its null Id equals no id and it ends up unselected.
        foreach (var card in cards.GetAll<LookCard>())
            card.SetSelected(card.Config?.Id == id);
    }

    static void RefreshCard(Node cards, int id)
    {
        if (cards.GetAll<LookCard>().FirstOrDefault(card => card.Config?.Id == id) is { } found)
            found.Refresh(found.Config!);
    }

    /// <summary>
    /// Hides the button of the panel being shown, which uncovers the golden tab beneath it.
    /// </summary>
    void ShowPanel(bool ofScenes)
    {
        Bind("PanelScene").Active = Bind("ButtonThemes").Active = ofScenes;
        Bind("PanelThemes").Active = Bind("ButtonScene").Active = !ofScenes;
    }

    void FillThemeCards()
    {
        var rows = GameEntry.GameData.Tables.TbThemeConfig.DataList;
        // With 5 rows, slots 0 to 4 get themes and 5 to 7 placeholders; with more than 8 rows
        // there are none.
        for (int slot = 0; slot < Math.Max(rows.Count, FewestThemeSlots); slot++)
        {
            var card = CardAt(m_ThemeCards, slot, Form_020_ThemeItem.Build);
            if (rows.ElementAtOrDefault(slot) is { } row)
                card.Refresh(new LookOffer(row.Id, row.UnlockBy, row.Level, row.Coin));
            else
                card.ShowPlaceholder();
        }
    }

    // Each scene's picture is decoded as its card is filled, so they take a frame each.
    IEnumerator<Wait> CoFillSceneCards()
    {
        foreach (var (slot, row) in GameEntry.GameData.Tables.TbSceneConfig.DataList.Index())
        {
            // Waits before the first card too, so the form's opening does not bear its cost.
            yield return Wait.NextFrame;
            CardAt(m_SceneCards, slot, Form_020_SceneItem.Build).Refresh(new LookOffer(row.Id, row.UnlockBy, row.Level, row.Coin));
        }
    }
}
