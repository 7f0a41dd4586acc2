using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The start-up scene, first in the build: the advertising service, the consent request with its form, the
/// persistent sound controller and the stored graphics quality. The consent manager hands over to the next
/// scene in build order once the consent step and the advert start are through. In a run without a player
/// the form answers itself and full-screen adverts close themselves.
/// </summary>
public sealed class StartupSceneBuilder : SceneBuilder
{
    public const string SceneName = "Startup";

    ConsentManager _consent = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("services", BuildServices),
        new SceneStep("sounds and music", BuildSound),
        new SceneStep("backdrop", BuildBackdrop),
        new SceneStep("consent form", BuildConsentForm),
    };

    void BuildServices()
    {
        QualityLevels.LoadSaved();
        var ads = new GameObject("Ads Manager").AddComponent<AdsManager>();
        _consent = new GameObject("Consent Manager").AddComponent<ConsentManager>();
        RunMode.ApplyTo(_consent.consentSettings, ads.networkSettings);
        AdvertViewsBuilder.Ensure();
        StorageNotice.Ensure();
    }

    static void BuildSound()
    {
        SoundLibrary.RenderAll();
        VehicleSounds.RenderAll();
        SoundAndMusicControllerBuilder.EnsureExists();
    }

    static void BuildBackdrop()
    {
        var canvas = ShellPieces.Backdrop("Startup Backdrop");
        ShellPieces.Logo(canvas, new Vector2(0f, 40f), 130f);
        UiBuild.Label(canvas, "Starting the engine…", UiPlace.Bottom(0f, -60f, 900f, 60f), UiTheme.Caption);
    }

    void BuildConsentForm()
    {
        var canvas = UiBuild.Canvas("Consent Form Canvas", sortOrder: 20);
        // Between the logo and the caption under it; a small window at a large interface scale shrinks it to that room.
        var form = UiBuild.Panel(canvas, UiPlace.Center(0f, 65f, 1100f, 520f));
        form.GameObject.Name = "Consent Form";
        UiFit.Within(form).Inset = new Vector4(0f, 260f, 0f, 130f);
        var settings = _consent.consentSettings;
        var title = UiBuild.Heading(form, settings.FormTitle);
        var body = UiBuild.Label(form, settings.FormText, UiPlace.Stretch(0f, -10f, -140f, -300f), UiTheme.Body);
        body.Wrap = true;
        var view = canvas.GameObject.AddComponent<ConsentFormView>();   // on the canvas: the hidden form must still hear the service
        view.Manager = _consent;
        view.Form = form.GameObject;
        view.Title = title;
        view.Body = body;
        UiBuild.Button(form, settings.RefuseLabel, UiIcon.Close, UiPlace.Bottom(-260f, -50f, 440f, 110f), UiTheme.Quiet, view.Refuse);
        UiBuild.Button(form, settings.AllowLabel, UiIcon.Check, UiPlace.Bottom(260f, -50f, 440f, 110f), UiTheme.Primary, view.Allow);
        form.GameObject.SetActive(false);
    }
}
