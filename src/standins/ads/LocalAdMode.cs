namespace Vorlic.Standins.Ads;

/// <summary>How the local mediation SDK behaves, chosen by configuration ("adsMode").</summary>
public enum LocalAdMode
{
    /// <summary>Every load fills and every show plays.</summary>
    Fill,

    /// <summary>Every load fails with no fill.</summary>
    NoFill,

    /// <summary>Loads fill, but every show fails.</summary>
    ShowFailure,

    /// <summary>The SDK never starts.</summary>
    StartFailure,
}
