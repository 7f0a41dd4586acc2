/*
 * Lays out the consent screen in two ordered steps: the backdrop with an empty canvas, then the
 * panel, which hangs on the canvas the first step left in _canvas. The panel step creates one
 * Lab_Consent component and hands it the two links, the panel object and the scene that follows.
 * The buttons call straight into that component, so the builder itself keeps no state about
 * acceptance.
 */
using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The consent screen, second in the build: the privacy policy, the terms and the Accept button. Once accepted,
/// later starts pass straight through to the splash without showing it.
/// </summary>
public sealed class ConsentSceneBuilder : SceneBuilder
{
    public const string SceneName = "Consent";
    public const string AcceptLabel = "Accept";

    Canvas _canvas = null!;
    Lab_Consent _consent = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("backdrop", BuildBackdrop),
        new SceneStep("consent panel", BuildPanel),
    };

    void BuildBackdrop()
    {
        // The backdrop brings its own canvas at sort order -10, so the panel gets a separate one
        // that draws above it.
        ShellPieces.Backdrop("Consent Backdrop");
        _canvas = UiBuild.Canvas("Consent Canvas");
    }

    void BuildPanel()
    {
        var panel = UiBuild.Panel(_canvas, UiAnchor.Center, new Vector2(0f, 20f), new Vector2(1200f, 760f));
        panel.GameObject.Name = "Consent Panel";
        UiBuild.Heading(panel, "Welcome aboard");
        var body = UiBuild.Label(panel, "Before your first shift, please read how Cityline keeps your progress and which adverts it shows. "
            + "By accepting you agree to the privacy policy and the terms and conditions.",
            UiAnchor.Top, new Vector2(0f, 150f), new Vector2(1040f, 200f), UiTheme.Body);
        body.Wrap = true;
        // Created before the buttons because they bind to methods of this instance. It sits on its
        // own object, so switching ConsentPnl off leaves the component active.
        _consent = new GameObject("Consent").AddComponent<Lab_Consent>();
        _consent.PrivacyPolicy = LegalLinks.PrivacyPolicy;
        _consent.TermsAndsConditions = LegalLinks.TermsAndConditions;
        _consent.ConsentPnl = panel.GameObject;
        _consent.NextScene = Core.Scenes.SplashScreen;
        // At 500 wide and centred on -270 and 270, the two link buttons leave a gap of 40 and
        // together span 1040, the width of the text above.
        UiBuild.Button(panel, "Privacy policy", UiIcon.None, UiTheme.Quiet, UiAnchor.Top, new Vector2(-270f, 390f), new Vector2(500f, 96f), _consent.PrivacyPolicyLink);
        UiBuild.Button(panel, "Terms and conditions", UiIcon.None, UiTheme.Quiet, UiAnchor.Top, new Vector2(270f, 390f), new Vector2(500f, 96f), _consent.TermsAndConditionLink);
        UiBuild.Button(panel, AcceptLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -56f), new Vector2(520f, 124f), _consent.Yes);
    }
}
