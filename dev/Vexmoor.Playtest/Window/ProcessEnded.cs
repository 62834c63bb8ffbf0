using System.Diagnostics;

namespace Vexmoor.Playtesting.Window;

/// <summary>A handle that is set when the process ends, to be waited for along with others.</summary>
sealed class ProcessEnded : WaitHandle
{
    public ProcessEnded(Process process) => SafeWaitHandle = new Microsoft.Win32.SafeHandles.SafeWaitHandle(process.Handle, ownsHandle: false);
}
