using Vexmoor.Core.StartUp;
using Vexmoor.Services.Ads;
using Vexmoor.Tools.SpinEditor;
using Vexmoor.UI.Level.Classic;
using Vexmoor.UI.Level.Spin;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Home;
using Vexmoor.UI.Menu.LevelSelect;
using Vexmoor.UI.Menu.Rewards;
using Vexmoor.UI.Menu.Themes;

namespace Vexmoor.Core.Forms;

/// <summary>Every form with its layout. A form also needs a <see cref="UIFormId"/> and a row in the "UIForm" data table.</summary>
static class FormCatalog
{
    static readonly string[] s_GroupsBackToFront = ["Screen", "Popup", "Dialog"];

    public static void Install(UIComponent ui, ResourceComponent resources)
    {
        foreach (var group in s_GroupsBackToFront.Select(ui.AddUIGroup))
            group.Node.Add<FormGroupHelper>().SetDepth(group.Depth);
        AddStartUpForms(resources);
        AddLevelForms(resources);
        AddHomeForms(resources);
        AddDailyForms(resources);
        AddServiceForms(resources);
        AddToolForms(resources);
    }

    static void AddStartUpForms(ResourceComponent forms)
    {
        forms.Add<Form_001_accept>(UIFormId.Form_001_accept, Form_001_accept.Build);
        forms.Add<Form_002_loading>(UIFormId.Form_002_loading, Form_002_loading.Build);
        forms.Add<Form_028_tips>(UIFormId.Form_028_tips, Form_028_tips.Build);
        forms.Add<DialogForm>(UIFormId.DialogForm, DialogForm.Build);
    }

    static void AddLevelForms(ResourceComponent forms)
    {
        forms.Add<Form_004_main>(UIFormId.Form_004_main, Form_004_main.Build);
        forms.Add<Form_104_mj_main>(UIFormId.Form_104_mj_main, Form_104_mj_main.Build);
        forms.Add<Form_105_LevelGoalsTip>(UIFormId.Form_105_LevelGoalsTip, Form_105_LevelGoalsTip.Build);
    }

    static void AddHomeForms(ResourceComponent forms)
    {
        forms.Add<Form_017_entry>(UIFormId.Form_017_entry, Form_017_entry.Build);
        forms.Add<Form_022_level>(UIFormId.Form_022_level, Form_022_level.Build);
        forms.Add<Form_010_chest>(UIFormId.Form_010_chest, Form_010_chest.Build);
        forms.Add<Form_018_chest_star>(UIFormId.Form_018_chest_star, Form_018_chest_star.Build);
        forms.Add<Form_019_chest_daily>(UIFormId.Form_019_chest_daily, Form_019_chest_daily.Build);
        forms.Add<Form_023_level_gift>(UIFormId.Form_023_level_gift, Form_023_level_gift.Build);
        forms.Add<Form_020_themes>(UIFormId.Form_020_themes, Form_020_themes.Build);
        forms.Add<Form_031_rewards>(UIFormId.Form_031_rewards, Form_031_rewards.Build);
    }

    static void AddDailyForms(ResourceComponent forms)
    {
    }

    static void AddServiceForms(ResourceComponent forms)
    {
        forms.Add<Form_032_loading_ad>(UIFormId.Form_032_loading_ad, Form_032_loading_ad.Build);
    }

    static void AddToolForms(ResourceComponent forms)
    {
        forms.Add<LevelEditorForm>(UIFormId.LevelEditorForm, LevelEditorForm.Build);
    }

    static void Add<T>(this ResourceComponent forms, UIFormId id, Func<Node> buildLayout) where T : GameForm, new() =>
        forms.AddTemplate(AssetUtility.GetUIFormAsset(id.ToString()), () => buildLayout().Named(id.ToString()).With(new T()));
}
