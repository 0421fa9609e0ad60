using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Menu;

/// <summary>Types its label's text out again, one character every <see cref="LetterSeconds"/> of game time, as soon as it is added.</summary>
public sealed class UITextTypeWriter : Component
{
    public const float LetterSeconds = 0.05f;

    public Label? txt;
    /// <summary>The whole text being typed.</summary>
    public string story = "";

    protected override void OnCreate()
    {
        txt = Owner.Get<Label>();
        if (txt is null) return;
        story = txt.Text;
        txt.Text = "";
        StartRoutine(PlayText());
    }

    IEnumerator<Wait> PlayText()
    {
        for (int i = 1; i <= story.Length; i++)
        {
            txt!.Text = story[..i];
            yield return Wait.Seconds(LetterSeconds);
        }
    }
}
