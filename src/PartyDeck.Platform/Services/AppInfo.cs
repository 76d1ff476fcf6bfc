using System.Reflection;

namespace PartyDeck.Platform.Services;

/// <summary>Facts about the application that the game reports to the outside world.</summary>
public static class AppInfo
{
    public const string Title = "PartyDeck";

    /// <summary>The store identifier of the app; the rate link is built from it.</summary>
    public const string Identifier = "com.partydeck.game";

    /// <summary>The release number the build was stamped with (its Version property).</summary>
    public static string Version { get; } =
        typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
