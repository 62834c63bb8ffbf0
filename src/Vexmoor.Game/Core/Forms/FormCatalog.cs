/*
 * Sets up the UI groups and registers a template for each form listed here, so that a form can
 * later be made from its asset name. Install is the entry point: it adds the groups, then runs the
 * Add…Forms methods, which all go through the generic Add at the end. Registration builds no form;
 * layout and logic are created when a template is invoked. No state is kept here beyond the group
 * names, as the results live in the two components passed in.
 */
using Vexmoor.Core.StartUp;
using Vexmoor.Services.Ads;
using Vexmoor.Tools.Developer;
using Vexmoor.Tools.SpinEditor;
using Vexmoor.UI.Level.Classic;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Level.Spin;
using Vexmoor.UI.Menu.Cards;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Daily;
using Vexmoor.UI.Menu.Fish;
using Vexmoor.UI.Menu.Home;
using Vexmoor.UI.Menu.HowToPlay;
using Vexmoor.UI.Menu.LevelSelect;
using Vexmoor.UI.Menu.Promotion;
using Vexmoor.UI.Menu.Rewards;
using Vexmoor.UI.Menu.Settings;
using Vexmoor.UI.Menu.Themes;
using Vexmoor.UI.Menu.Wheel;

namespace Vexmoor.Core.Forms;

/// <summary>Every form with its layout. A form also needs a <see cref="UIFormId"/> and a row in the "UIForm" data table.</summary>
static class FormCatalog
{
    /// <summary>
    /// The array order is the order in which the groups are added, so a new group belongs at its
    /// place in the stack, not simply at the end.
    /// </summary>
    static readonly string[] s_GroupsBackToFront = ["Screen", "Popup", "Dialog", "Toast"];

    public static void Install(UIComponent ui, ResourceComponent resources)
    {
        // Select is lazy, so each group is added and given its depth before the next one is added.
        foreach (var group in s_GroupsBackToFront.Select(ui.AddUIGroup))
            group.Node.Add<FormGroupHelper>().SetDepth(group.Depth);
        // The split into methods is by subject only: no UI group is passed on, so moving a line
        // from one method to another doesn't change where its form appears.
        AddStartUpForms(resources);
        AddLevelForms(resources);
        AddHomeForms(resources);
        AddDailyForms(resources);
        AddServiceForms(resources);
        AddToolForms(resources);
    }

    /// <summary>
    /// UpdateResourceForm is not among these; its builder is held by BuiltinDataComponent.
    /// </summary>
    static void AddStartUpForms(ResourceComponent forms)
    {
        forms.Add<Form_001_accept>(UIFormId.Form_001_accept, Form_001_accept.Build);
        forms.Add<Form_002_loading>(UIFormId.Form_002_loading, Form_002_loading.Build);
        forms.Add<Form_028_tips>(UIFormId.Form_028_tips, Form_028_tips.Build);
        forms.Add<DialogForm>(UIFormId.DialogForm, DialogForm.Build);
    }

    static void AddLevelForms(ResourceComponent forms)
    {
        // The compiler checks that the type argument is a GameForm, but not that the id and the
        // Build method belong to the same form. A line copied for a new form needs all three names
        // changed, or it pairs one form's logic with another's layout.
        forms.Add<Form_004_main>(UIFormId.Form_004_main, Form_004_main.Build);
        forms.Add<Form_104_mj_main>(UIFormId.Form_104_mj_main, Form_104_mj_main.Build);
        forms.Add<Form_105_LevelGoalsTip>(UIFormId.Form_105_LevelGoalsTip, Form_105_LevelGoalsTip.Build);
        forms.Add<Form_005_win>(UIFormId.Form_005_win, Form_005_win.Build);
        forms.Add<Form_006_star>(UIFormId.Form_006_star, Form_006_star.Build);
        forms.Add<Form_007_revive>(UIFormId.Form_007_revive, Form_007_revive.Build);
        forms.Add<Form_008_fail>(UIFormId.Form_008_fail, Form_008_fail.Build);
        forms.Add<Form_009_pause>(UIFormId.Form_009_pause, Form_009_pause.Build);
        forms.Add<Form_004_skip>(UIFormId.Form_004_skip, Form_004_skip.Build);
        // The class and the id differ in name here; the asset and the node are named after the id,
        // Form_041_laser_warning.
        forms.Add<Form_041_warning>(UIFormId.Form_041_laser_warning, Form_041_warning.Build);
        forms.Add<Form_011_item_rew>(UIFormId.Form_011_item_rew, Form_011_item_rew.Build);
        forms.Add<Form_039_specialball_firstshow>(UIFormId.Form_039_specialball_firstshow, Form_039_specialball_firstshow.Build);
        forms.Add<Form_042_gameplay_tip1>(UIFormId.Form_042_gameplay_tip1, Form_042_gameplay_tip1.Build);
        forms.Add<Form_004_guide_timebomb>(UIFormId.Form_004_guide_timebomb, Form_004_guide_timebomb.Build);
        forms.Add<Form_004_guide_hammer>(UIFormId.Form_004_guide_hammer, Form_004_guide_hammer.Build);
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
        forms.Add<Form_024_setting>(UIFormId.Form_024_setting, Form_024_setting.Build);
        forms.Add<Form_025_gameplay>(UIFormId.Form_025_gameplay, Form_025_gameplay.Build);
        forms.Add<Form_125_mj_gameplay>(UIFormId.Form_125_mj_gameplay, Form_125_mj_gameplay.Build);
        forms.Add<Form_026_newgame>(UIFormId.Form_026_newgame, Form_026_newgame.Build);
        forms.Add<Form_027_rate>(UIFormId.Form_027_rate, Form_027_rate.Build);
    }

    static void AddDailyForms(ResourceComponent forms)
    {
        forms.Add<Form_033_spin_wheel>(UIFormId.Form_033_spin_wheel, Form_033_spin_wheel.Build);
        forms.Add<Form_034_daily_reward>(UIFormId.Form_034_daily_reward, Form_034_daily_reward.Build);
        forms.Add<Form_035_daily_goals>(UIFormId.Form_035_daily_goals, Form_035_daily_goals.Build);
        forms.Add<Form_036_choose_card>(UIFormId.Form_036_choose_card, Form_036_choose_card.Build);
        forms.Add<Form_037_fish_shop>(UIFormId.Form_037_fish_shop, Form_037_fish_shop.Build);
        forms.Add<Form_040_fish_fish_unlock>(UIFormId.Form_040_fish_fish_unlock, Form_040_fish_fish_unlock.Build);
        // The id spells PurchaseConfirm with capitals and the class doesn't; the id's spelling is
        // the one that reaches the asset name.
        forms.Add<Form_038_fish_purchaseconfirm>(UIFormId.Form_038_fish_PurchaseConfirm, Form_038_fish_purchaseconfirm.Build);
    }

    static void AddServiceForms(ResourceComponent forms)
    {
        forms.Add<Form_032_loading_ad>(UIFormId.Form_032_loading_ad, Form_032_loading_ad.Build);
    }

    /// <summary>
    /// Registered without any condition, just like the player's forms.
    /// </summary>
    static void AddToolForms(ResourceComponent forms)
    {
        forms.Add<DevForm>(UIFormId.DevForm, DevForm.Build);
        forms.Add<LevelEditorForm>(UIFormId.LevelEditorForm, LevelEditorForm.Build);
    }

    /// <summary>
    /// The id's name serves twice, as input to the asset name and as the name of the root node:
    /// UIFormId.DialogForm gives "DialogForm" for both. Renaming an enum member therefore changes
    /// the key that the template is registered under. The lambda runs the builder and creates a new
    /// T on each call, so two copies of a form share neither nodes nor logic object.
    /// </summary>
    static void Add<T>(this ResourceComponent forms, UIFormId id, Func<Node> buildLayout) where T : GameForm, new() =>
        forms.AddTemplate(AssetUtility.GetUIFormAsset(id.ToString()), () => buildLayout().Named(id.ToString()).With(new T()));
}
