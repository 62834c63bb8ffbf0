/*
 * Answers the game's questions about the desktop through SDL, and leaves opening addresses to
 * AddressOpener.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vexmoor.Desktop;

/// <summary>The desktop's language, clipboard, browser and text entry.</summary>
public sealed unsafe class DesktopDevice(GameWindow window) : IDevice
{
    readonly AddressOpener m_Opener = new();

    public string Locale
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            // Language "en" with country "US" gives "en-US"; a missing country leaves "en-", whose
            // dash is trimmed. No locales give an empty string.
            string locale = count > 0 ? $"{Utf8(locales[0]->language)}-{Utf8(locales[0]->country)}".TrimEnd('-') : "";
            // Only now, since the strings read above lie in this memory.
            SDL_free(locales);
            return locale;
        }
    }

    public string Model => $"{SDL_GetPlatform()} desktop";

    public bool IsOnCarrierDataNetwork => false;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public Task<bool> OpenAddress(string address) => m_Opener.Open(address);

    public void SetTextEntry(bool isOn) => _ = isOn ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

    static string? Utf8(byte* text) => Marshal.PtrToStringUTF8((nint)text);
}
