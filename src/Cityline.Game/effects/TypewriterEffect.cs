using System.Collections;
using Cityline.Engine.UI;

namespace Cityline.Game.Effects;

/// <summary>Types a message into a label one character at a time after a short delay, for instruction lines and hints.</summary>
/// <remarks>
/// Runs once, from the component's first frame; both waits are scaled, so a paused game pauses the typing.
/// Deactivating the object leaves the partial text and does not start a new run when it comes back.
/// </remarks>
public sealed class TypewriterEffect : Behaviour
{
    public Text uiText = null!;
    public string message = "";
    public float typingSpeed = 0.05f;
    public float startDelay = 1f;

    /// <summary>True once the wait after the last character has passed.</summary>
    public bool IsFinished { get; private set; }

    protected override void Start() => StartCoroutine(TypeMessageWithDelay());

    public IEnumerator TypeMessageWithDelay()
    {
        yield return Wait.Seconds(startDelay);
        yield return TypeMessage();
        IsFinished = true;
    }

    public IEnumerator TypeMessage()
    {
        uiText.Value = "";
        // The copy is taken after the delay: a message set while waiting is the one typed, later changes are not seen.
        string typed = message ?? "";
        foreach (char c in typed)
        {
            // Appends to what the label holds now, so text others put there stays in front; a surrogate pair takes two steps.
            uiText.Value += c;
            yield return Wait.Seconds(typingSpeed);
        }
    }
}
