/*
 * Presents a newly unlocked fish and makes sure that the next level still follows. The duty to
 * start it is held in m_CloseAction and carried out on closing. If the player goes to the shop,
 * the duty passes to the shop's own closing.
 */
using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Fish;

/// <summary>Presents the fish that a level has unlocked. The next level follows, at once or after a visit to the shop.</summary>
public sealed class Form_040_fish_fish_unlock : GameForm
{
    int m_FishId;
    CloseAction m_CloseAction;

    public sealed class OnParams
    {
        public required cfg.FishConfig FishConfig { get; init; }
    }

    public static Node Build() => Kit.Popup("fish.unlock.title", close: "ButtonClose", behind: Kit.Celebration(), content: Kit.Column(gap: 26,
        ChestKit.Showcase(ChestKit.Light("Light", 600).At(0, 30), Kit.Icon(null, 360).Named("Imagefish").Swaying().Floating().At(0, 30)),
        Kit.Paragraph("fish.unlock.message", lines: 2),
        Kit.PrimaryButton("ButtonConfirm", "fish.unlock.go", 620)));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The lambda reads the field when the form closes, so a change made by the confirm button
        // still counts.
        SetCloseCallback(() => m_CloseAction.CarryOut());
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonConfirm", () =>
        {
            // Only one form may keep the action. If the shop opened, it is dropped here, or the
            // level would start while the shop is showing; if the shop did not open, it stays and
            // Close starts the level.
            if (GameEntry.UI.OpenUIForm(UIFormId.Form_037_fish_shop, new Form_037_fish_shop.OpenParam(m_FishId, m_CloseAction)) != null)
                m_CloseAction = CloseAction.None;
            Close();
        });
    }

    protected override void OnOpen(object? userData)
    {
        // Set anew at each opening, because an earlier visit to the shop may have left None here.
        base.OnOpen(userData);
        (m_FishId, m_CloseAction) = (((OnParams)userData!).FishConfig.Id, CloseAction.PlayNextLevel);
        Bind<Image>("Imagefish").Sprite = GameEntry.Fish.GetFishUISprite(m_FishId);
    }
}
