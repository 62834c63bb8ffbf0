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
    }

    static void AddLevelForms(ResourceComponent forms)
    {
    }

    static void AddHomeForms(ResourceComponent forms)
    {
    }

    static void AddDailyForms(ResourceComponent forms)
    {
    }

    static void AddServiceForms(ResourceComponent forms)
    {
        forms.Add<Services.Ads.Form_032_loading_ad>(UIFormId.Form_032_loading_ad, Services.Ads.Form_032_loading_ad.Build);
    }

    static void AddToolForms(ResourceComponent forms)
    {
    }

    static void Add<T>(this ResourceComponent forms, UIFormId id, Func<Node> buildLayout) where T : GameForm, new() =>
        forms.AddTemplate(AssetUtility.GetUIFormAsset(id.ToString()), () => buildLayout().Named(id.ToString()).With(new T()));
}
