using Vexmoor.Core.Procedures;

namespace Vexmoor.Core.Forms;

public static partial class UIExtension
{
    /// <summary>Shows a dialog; during start-up, when no form can be shown, it confirms itself at once.</summary>
    public static void OpenDialog(this UIComponent ui, DialogParams dialog)
    {
        if (GameEntry.Procedure.CurrentProcedure is GameProcedureBase { UseNativeDialog: true })
            OpenNativeDialog(dialog);
        else
            ui.OpenUIForm(UIFormId.DialogForm, dialog);
    }

    public static void OpenNativeDialog(DialogParams dialog) => dialog.OnClickConfirm?.Invoke(dialog.UserData);

    /// <summary>Shows the text of a key as a toast.</summary>
    public static void ShowTips(this UIComponent ui, string key, float duration = 1) => Form_028_tips.Show(key, duration);
}
