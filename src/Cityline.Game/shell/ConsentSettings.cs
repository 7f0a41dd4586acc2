namespace Cityline.Game.Shell;

/// <summary>The consent stand-in's behaviour and the content of its form.</summary>
[Serializable]
public sealed class ConsentSettings
{
    /// <summary>Real seconds before an answer of the consent service arrives.</summary>
    public float ResponseSeconds = 0.2f;

    /// <summary>Makes the information update fail, as an unreachable consent service does.</summary>
    public bool FailInfoUpdate;

    /// <summary>Answers a shown form by itself after <see cref="AutoAnswerSeconds"/> (headless runs, autoplay).</summary>
    public ConsentAutoAnswer AutoAnswer;

    public float AutoAnswerSeconds = 1f;

    public string FormTitle = "Adverts in Cityline";

    public string FormText = "Cityline shows adverts for its own buses and modes. They are made on this computer and nothing about you leaves it. May we show them?";

    public string AllowLabel = "Show adverts";

    public string RefuseLabel = "No adverts";
}
