/*
 * Starts the loads together and keeps the outstanding asset names in m_Pending. Expect adds a
 * name, and Settle takes it out on success or failure, noting failures in m_Failed. Once nothing
 * is pending, OnUpdate lets Conclude choose the outcome a single time, and moves on to
 * ProcedureLoading when m_Continue is set and nothing failed.
 */
using Vexmoor.Core.Entry;
using Vexmoor.Core.StartUp;

namespace Vexmoor.Core.Procedures;

/// <summary>Loads the configuration, the data tables and the font, then asks for the privacy terms until they are accepted once.</summary>
public sealed class ProcedurePreload : GameProcedureBase
{
    public const string AcceptedKey = "IsAcceptPrivacy";

    /// <summary>
    /// Serves twice: OnEnter loads these tables, and Blame looks among them for assets kept beside
    /// a failed one.
    /// </summary>
    public static readonly IReadOnlyList<string> DataTableNames =
        ["Entity", "Music", "Scene", "Sound", "UIForm", "UISound", "LevelEvent", "MJLevelEvent"];

    readonly HashSet<string> m_Pending = [];
    readonly List<string> m_Failed = [];
    /// <summary>
    /// Keeps OnUpdate from opening the privacy form again on the frames that pass while the player
    /// reads it.
    /// </summary>
    bool m_HasConcluded;
    bool m_Continue;

    public override bool UseNativeDialog => true;

    protected override void OnEnter()
    {
        Listen<LoadConfigSuccessEventArgs>(e => Settle(e.UserData, e.AssetName));
        Listen<LoadConfigFailureEventArgs>(e => Settle(e.UserData, e.AssetName, e.ErrorMessage));
        Listen<LoadDataTableSuccessEventArgs>(e => Settle(e.UserData, e.AssetName));
        Listen<LoadDataTableFailureEventArgs>(e => Settle(e.UserData, e.AssetName, e.ErrorMessage));
        Listen<LoadDictionarySuccessEventArgs>(e => Settle(e.UserData, e.AssetName));
        Listen<LoadDictionaryFailureEventArgs>(e => Settle(e.UserData, e.AssetName, e.ErrorMessage));
        Listen<AcceptPrivacyEventArgs>(OnAcceptPrivacy);

        // Expect runs while the arguments are worked out, so the name is pending before its load
        // begins and even an immediate answer finds it. Passing this as user data lets Settle
        // recognise the answer.
        GameEntry.Config.ReadData(Expect(AssetUtility.GetConfigAsset("DefaultConfig", fromBytes: false)), this);
        foreach (string table in DataTableNames)
            GameEntry.DataTable.LoadDataTable(table, Expect(AssetUtility.GetDataTableAsset(table, fromBytes: true)), this);
        string font = Expect(AssetUtility.GetFontAsset(GameFonts.Main));
        GameEntry.Resource.LoadAsset(font, Constant.AssetPriority.FontAsset, _ => UseFont(font), reason => Settle(this, font, reason));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Pending.Count > 0)
            return;
        if (m_Continue && m_Failed.Count == 0)
            ChangeState<ProcedureLoading>();
        else if (!m_HasConcluded)
            Conclude();
    }

    void Conclude()
    {
        m_HasConcluded = true;
        // Damage to the installation outranks a plain list of missing assets, and the terms are
        // considered only when nothing failed. Select is lazy, so the search ends at the first
        // asset that yields a damage.
        if (m_Failed.Select(Blame).FirstOrDefault(damage => damage != null) is { } damage)
        {
            // Only the host can name the installed file to replace and end as a damaged installation does.
            Runtime.Failure = damage;
            Runtime.Request = HostRequest.Quit;
        }
        else if (m_Failed.Count > 0)
            StartUpFailure.ShowMissing(m_Failed);
        else if (GameEntry.Setting.GetBool(AcceptedKey))
            m_Continue = true;
        else
            GameEntry.UI.OpenUIForm(UIFormId.Form_001_accept, this);
    }

    // What can't be had from a pack of the installation is the pack's fault, not the player's; loose assets blame no file.
    static InvalidDataException? Blame(string asset)
    {
        string folder = Path.GetDirectoryName(asset)!;
        // Gathers the other known assets with the same folder as the failed one, as the company it
        // should have been packed with. The failed asset is left out, since it can't vouch for
        // itself.
        var packedWith = DataTableNames.Select(table => AssetUtility.GetDataTableAsset(table, fromBytes: true)).Concat(GameFonts.Files)
            .Append(BuiltinDataComponent.BuildInfoAsset).Where(other => other != asset && Path.GetDirectoryName(other) == folder);
        return DamagedPack.Lacking(Runtime.Assets, asset, packedWith, $"'{Path.GetFileName(asset)}'");
    }

    string Expect(string asset)
    {
        m_Pending.Add(asset);
        return asset;
    }

    void UseFont(string asset)
    {
        // A file can load and still hold no usable font. It then counts as a failed asset, and
        // null is set as the main font.
        var fonts = GameFonts.For(GameEntry.Localization.Language);
        GameForm.SetMainFont(fonts.IsUsable ? fonts : null);
        Settle(this, asset, fonts.IsUsable ? null : "It is not a font.");
    }

    void Settle(object? userData, string asset, string? error = null)
    {
        // The order of the tests matters: Remove must run before the error is looked at, or a
        // success would stay pending for ever. Answers to other callers' loads, and a second
        // answer for one asset, end here too.
        if (userData != this || !m_Pending.Remove(asset) || error == null)
            return;
        Log.Error($"Can not preload '{asset}': {error}");
        m_Failed.Add(asset);
    }

    void OnAcceptPrivacy(AcceptPrivacyEventArgs e)
    {
        GameEntry.Setting.SetBool(AcceptedKey, true);
        GameEntry.Setting.Save();
        GameEntry.PlayerData.IsAcceptShowed = true;
        // Only a flag is set here; the next update with nothing pending makes the change of state.
        m_Continue = true;
    }
}
