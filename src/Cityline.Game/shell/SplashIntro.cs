using System.Collections;
using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Shell;

/// <summary>The splash's intro: the logo pops in while the city bus drives past; its end starts the splash's wait and load.</summary>
public sealed class SplashIntro : Behaviour
{
    public Lab_SplashScene Splash = null!;
    public Text Logo = null!;
    public Transform Bus = null!;
    public float IntroSeconds = 3f;
    public float BusFromX = -26f;
    public float BusToX = 26f;

    /// <summary>True once the intro ended and handed over to the splash.</summary>
    public bool IsFinished { get; private set; }

    protected override void Start() => StartCoroutine(Play());

    IEnumerator Play()
    {
        float elapsed = 0f;
        while (elapsed < IntroSeconds)
        {
            float t = elapsed / IntroSeconds;
            float pop = Easing.Evaluate(Ease.BackOut, Math.Min(t * 2.5f, 1f));
            Logo.Transform.LocalScale = new Vector3(0.4f + 0.6f * pop);
            var p = Bus.Position;
            p.X = BusFromX + (BusToX - BusFromX) * t;
            Bus.Position = p;
            yield return null;
            elapsed += GameTime.DeltaTime;
        }
        Logo.Transform.LocalScale = Vector3.One;
        IsFinished = true;
        Splash.StartCoroutine(Splash.StartGame_());
    }
}
