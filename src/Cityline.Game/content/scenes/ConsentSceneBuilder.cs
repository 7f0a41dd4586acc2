/*
 * Lays out the consent screen in two steps: the first makes the backdrop and the canvas, the
 * second puts the panel on that canvas and wires it up. The decisions lie with Lab_Consent, which
 * receives the links, the panel object and the next scene here and whose methods the three buttons
 * call.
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
        ShellPieces.Backdrop("Consent Backdrop");
        _canvas = UiBuild.Canvas("Consent Canvas");
    }

    void BuildPanel()
    {
        var panel = UiBuild.Panel(_canvas, UiPlace.Center(0f, 20f, 1200f, 760f));
        panel.GameObject.Name = "Consent Panel";
        UiBuild.Heading(panel, "Welcome aboard");
        var body = UiBuild.Label(panel, "Before your first shift, please read how Cityline keeps your progress and which adverts it shows. "
            + "By accepting you agree to the privacy policy and the terms and conditions.",
            UiPlace.Top(0f, 150f, 1040f, 200f), UiTheme.Body);
        body.Wrap = true;
        // Created before the buttons, because they bind to its methods. It sits on an object of
        // its own and not on the panel, so switching the panel off does not switch the controller
        // off.
        _consent = new GameObject("Consent").AddComponent<Lab_Consent>();
        _consent.PrivacyPolicy = LegalLinks.PrivacyPolicy;
        _consent.TermsAndsConditions = LegalLinks.TermsAndConditions;
        _consent.ConsentPnl = panel.GameObject;
        _consent.NextScene = Core.Scenes.SplashScreen;
        var link = new Vector2(500f, 96f);
        // The two links are 500 wide and centred at -270 and 270, which leaves a gap of 40 between
        // them.
        UiBuild.Button(panel, "Privacy policy", UiIcon.None, UiPlace.Top(-270f, 390f, link), UiTheme.Quiet, _consent.PrivacyPolicyLink);
        UiBuild.Button(panel, "Terms and conditions", UiIcon.None, UiPlace.Top(270f, 390f, link), UiTheme.Quiet,
            _consent.TermsAndConditionLink);
        UiBuild.Button(panel, AcceptLabel, UiIcon.Check, UiPlace.Bottom(0f, -56f, 520f, 124f), UiTheme.Primary, _consent.Yes);
    }
}
