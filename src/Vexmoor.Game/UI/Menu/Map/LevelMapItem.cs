/*
 * Runs one recycled level cell, on the map or in level select. Awake finds the nodes that Assemble
 * named, then LevelPage calls Refresh each time the cell gets a level, which derives lock, tone,
 * stars and gift from the player's data. A tap only fires an event to play or edit the level;
 * listeners such as the level select form do the rest.
 */
using Vexmoor.Data.Levels;
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Map;

/// <summary>One level on the map: its number, its stars or its lock, and perhaps a gift. A tap plays it, or edits it for the editor.</summary>
public partial class LevelMapItem : Component
{
    const float ShakePixels = 10, ShakeSeconds = 0.3f;

    static readonly Color s_Invalid = new(1, 0, 0), s_Missing = new(1, 0.92156863f, 0.015686275f);

    Button m_Button = null!;
    Node m_Lock = null!, m_Current = null!, m_EditLabel = null!, m_StarRow = null!;
    Node[] m_Stars = [];
    Image m_Face = null!;
    Label m_Number = null!;
    LevelGiftButton m_Gift = null!;
    /// <summary>
    /// Null until the first Refresh, so that one always sets the face and number style.
    /// </summary>
    Tone? m_Tone;
    /// <summary>
    /// Filled once per tone and cell, so scrolling back to a tone makes no new style.
    /// </summary>
    readonly Dictionary<Tone, (Sprite Face, TextStyle Style)> m_Looks = [];
    bool m_IsEditor;

    /// <summary>0 until the cell is given a level.</summary>
    public int LevelId { get; private set; }

    protected bool IsCurrent => LevelId == GameEntry.PlayerData.MaxActiveLevelId;

    /// <remarks>Cells are filled anew as pages scroll by, so only what changed is set, and nothing is made that was made before.</remarks>
    public virtual void Refresh(int levelId, bool isEditor)
    {
        // Must compare before LevelId is overwritten below, or the number would never change.
        if (levelId != LevelId)
            m_Number.Text = NumberTexts.Of(levelId);
        (LevelId, m_IsEditor) = (levelId, isEditor);
        bool isLocked = levelId > GameEntry.PlayerData.MaxActiveLevelId && !isEditor;
        int stars = GameEntry.PlayerData.LevelStar(levelId);
        // The order matters, and IsCurrent relies on LevelId being set by now. If the highest
        // reached level is 12, level 13 is grey, 12 is Go and 11 has the mode's tone. For an
        // editor 13 isn't locked, so it has the mode's tone too.
        var tone = isLocked ? Tone.Grey : IsCurrent ? Tone.Go : GameEntry.PlayerData.GameMode == GameMode.MJGame ? Tone.Plain : Tone.Purple;
        if (tone != m_Tone)
        {
            m_Tone = tone;
            if (!m_Looks.TryGetValue(tone, out var look))
                m_Looks.Add(tone, look = (FaceOf(tone), TextStyles.On(tone, m_Number.Style.Size)));
            (m_Face.Sprite, m_Number.Style) = look;
        }
        // Two stars light indexes 0 and 1, the left and the middle one.
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = stars > i;
        m_StarRow.Active = !isLocked && !isEditor;
        m_Current.Active = IsCurrent;
        m_Lock.Active = isLocked;
        m_Button.Interactable = !isLocked;
        m_EditLabel.Active = isEditor;
        if (isEditor)
            ShowFileState();
        m_Gift.Refresh(levelId);
    }

    /// <summary>Shakes a node that was tapped in vain.</summary>
    internal static void Refuse(Node node)
    {
        // Finishes a shake still under way, so that quick taps don't start the next from a shifted
        // position.
        node.KillTweens(complete: true);
        node.Shake(ShakePixels, ShakeSeconds);
    }

    /// <summary>
    /// Tones without an arm, such as Purple, get the spin face. Level select overrides this with
    /// button sprites.
    /// </summary>
    protected virtual Sprite FaceOf(Tone tone) => Sprite.Get(tone switch
    {
        Tone.Grey => "map/level-locked",
        Tone.Go => "map/level-current",
        Tone.Plain => "map/level-classic",
        _ => "map/level-spin",
    });

    protected override void Awake()
    {
        (m_Button, m_Face, m_Number) = (Node.Require<Button>("ButtonLevel"), Node.Require<Image>("Content"), Node.Require<Label>("TextLevel"));
        (m_Lock, m_Current, m_EditLabel) = (Node.Require("ButtonLock"), Node.Require("ImageCurrent"), Node.Require("LabelEdit"));
        m_StarRow = Node.Require("Stars");
        m_Stars = [Node.Require("ImageStar1"), Node.Require("ImageStar2"), Node.Require("ImageStar3")];
        m_Gift = Node.Require<LevelGiftButton>();
        m_Button.AddClickListener(OnClick);
        // The whole lock area takes the tap, but only the icon in it shakes.
        m_Lock.Require<Button>().AddClickListener(() => Refuse(m_Lock.Require("ImageLock")));
    }

    /// <summary>
    /// Refresh calls this for editors only, after LevelId is set, because the file state is looked
    /// up by it.
    /// </summary>
    void ShowFileState()
    {
        var label = m_EditLabel.Require<Label>();
        (label.Text, label.Color) = GameEntry.Level.CheckLevelFileState(LevelId) switch
        {
            LevelComponentBase.FileIsNotValid => ("Invalid", s_Invalid),
            LevelComponentBase.FileIsMissing => ("Not Exist", s_Missing),
            _ => ("Good", Color.Black),
        };
    }

    void OnClick()
    {
        // A cell that was made ahead but not yet filled has no level to play.
        if (LevelId == 0)
            return;
        if (m_IsEditor)
        {
            GameEntry.Event.Fire(this, new EditLevelCommandArgs(LevelId));
            return;
        }
        SDKManager.instance.CreateSDKEvent("level_select").SetInt("level", LevelId).Send();
        GameEntry.Event.Fire(this, new PlayLevelCommandArgs(GameEntry.PlayerData.GameMode, LevelId));
    }
}
