/*
 * Fills one notice with the picture, title and description of a ball from either mode. OnOpen
 * takes the mode from the player data, looks up the ball's row in that mode's table and hands the
 * result to Show. The argument must be an OpenParams.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.UI.Level.Popups;

/// <summary>Introduces a special ball that the player meets for the first time.</summary>
public sealed class Form_039_specialball_firstshow : NoticePopup
{
    /// <summary>The kind of ball; only that of the mode being played is read.</summary>
    public sealed class OpenParams
    {
        /// <summary>
        /// Its number is the key of the spin table, read when the mode is GameMode.MainGame.
        /// </summary>
        public BallType BallType { get; init; }

        /// <summary>
        /// Its number is the key of the classic table, read in any mode other than
        /// GameMode.MainGame.
        /// </summary>
        public LevelConfigInfo.BubbleType basicBallType { get; init; }
    }

    public static Node Build() => Notice(title: "",
        Porthole(Kit.Rays(330).Faded(0.5f), Kit.Icon(null, 220).Named("ImageItem").Floating(8), Kit.Sparkles(400, 400)),
        Kit.Text("TextDescItem", TextStyles.Body, lines: 3));

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var (kinds, items) = ((OpenParams)userData!, GameEntry.Item);
        if (GameEntry.PlayerData.GameMode == GameMode.MainGame)
        {
            // The row must exist, since its id and text keys are read without a check; a missing
            // resource only gives a null icon.
            var row = items.GetSpinBallConfig((int)kinds.BallType)!;
            Show(kinds.BallType, items.GetSpinBallResourceData(row.Id)?.Icon, row.TitleId, row.DescId);
        }
        else
        {
            var row = items.GetClassicBallConfig((int)kinds.basicBallType)!;
            Show(kinds.basicBallType, items.GetClassicBallResourceData(row.Id)?.Icon, row.TitleId, row.DescId);
        }
    }

    /// <summary>
    /// Enum as the parameter type lets both modes' ball kinds share this method; the kind serves
    /// only the log.
    /// </summary>
    void Show(Enum kind, Sprite? icon, string titleKey, string descriptionKey)
    {
        Log.Info($"Introducing the special ball {kind}.");
        Bind<Image>("ImageItem").Sprite = icon;
        SetText("TextTitle", GameEntry.Language.GetString(titleKey));
        SetText("TextDescItem", GameEntry.Language.GetString(descriptionKey));
    }
}
