using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Shell;

/// <summary>Draws the consent service's form while it is up and passes the player's answer back to the consent manager.</summary>
public sealed class ConsentFormView : Behaviour
{
    public ConsentManager Manager = null!;
    public GameObject Form = null!;
    public Text Title = null!;
    public Text Body = null!;

    protected override void Start()
    {
        var settings = Manager.Consent.Settings;
        Title.Value = settings.FormTitle;
        Body.Value = settings.FormText;
        Manager.Consent.FormChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Manager is { IsDestroyed: false }) Manager.Consent.FormChanged -= Refresh;
    }

    public void Allow() => Manager.AnswerForm(allowAdverts: true);

    public void Refuse() => Manager.AnswerForm(allowAdverts: false);

    void Refresh() => Form.SetActive(Manager.Consent.IsFormShowing);
}
