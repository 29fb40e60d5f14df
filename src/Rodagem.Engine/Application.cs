using System.Globalization;

namespace Rodagem.Engine;

public enum SystemLanguage { Portuguese, English, Other }

/// <summary>The program around the game: quitting, opening addresses, the system language, the frame-rate target.</summary>
public static class Application
{
    /// <summary>Opens an address with the desktop; the backend installs the real opener. Returns false when refused.</summary>
    public static Func<string, bool> UrlOpener = _ => false;

    /// <summary>The system's language; tests may override it.</summary>
    public static SystemLanguage? LanguageOverride;

    public static int targetFrameRate = 60;

    /// <summary>The window hides the pointer and keeps it inside, for mouse look; its motion still arrives.</summary>
    public static bool cursorLocked;

    public static string platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>Only web addresses are opened; anything else is refused and logged.</summary>
    public static bool OpenURL(string url) => WebAddress(url) is { } uri && UrlOpener(uri.AbsoluteUri);

    /// <summary>The address as a web address (http or https), or null — refused and logged — when it is anything else.</summary>
    public static Uri? WebAddress(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)) return uri;
        Log.Warning($"refused to open '{url}': only http and https addresses are opened");
        return null;
    }

    public static SystemLanguage systemLanguage
    {
        get
        {
            if (LanguageOverride.HasValue) return LanguageOverride.Value;
            string name = Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all ? all
                : Environment.GetEnvironmentVariable("LC_MESSAGES") is { Length: > 0 } msg ? msg
                : Environment.GetEnvironmentVariable("LANG") is { Length: > 0 } lang ? lang
                : CultureInfo.CurrentUICulture.Name;
            if (name.StartsWith("pt", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.Portuguese;
            if (name.StartsWith("en", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.English;
            return SystemLanguage.Other;
        }
    }
}
