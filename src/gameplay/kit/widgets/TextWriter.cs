/*
 * Reveals a message step by step in a routine that SetText starts and FinishMessage cuts short by
 * showing the whole text. TypeText appends to the text component, so the text has to be emptied
 * first, as SetText does.
 */
using System.Collections;
using Vorlic.Engine.Routines;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;
using ZVCore;

namespace ZVGameplay;

/// <summary>Types a message into a text one letter at a time, a one-letter tag pair at once, with a talking sound.</summary>
public sealed class TextWriter : Component
{
    public float m_letterPause = 0.015f;
    string m_message = "";
    [Authored(Optional = true)]
    public Text? m_textComp;
    /// <summary>
    /// Flips at each step, so the talking sound plays on every second one.
    /// </summary>
    bool m_sound;

    protected override void OnCreate()
    {
        m_textComp ??= GetComponent<Text>();
        if (m_textComp != null)
            m_textComp.Value = "";
    }

    public void SetText(string text, Action? callback = null)
    {
        // An earlier typing still running would append its letters among the new ones.
        StopAllRoutines();
        if (m_textComp != null)
            m_textComp.Value = "";
        m_message = text;
        StartRoutine(TypeText(callback));
    }

    /// <summary>
    /// Stopping the routine also drops its callback, which runs only when typing reaches the end by
    /// itself.
    /// </summary>
    public void FinishMessage()
    {
        StopAllRoutines();
        if (m_textComp != null)
            m_textComp.Value = m_message;
    }

    public void ClearMessage()
    {
        if (m_textComp != null)
            m_textComp.Value = "";
    }

    public IEnumerator TypeText(Action? callback)
    {
        var message = m_message;
        var i = 0;
        while (true)
        {
            if (i >= message.Length)
            {
                callback?.Invoke();
                yield break;
            }

            Append(message[i].ToString());
            // The '<' is already written. For "<b>Hi</b>" the closing tag is found at k = 5,
            // "b>Hi</b>" is appended in one go and i moves to 8, its last character. With no
            // closing tag, typing goes on letter by letter.
            if (message[i] == '<' && m_textComp is { RichText: true } && i + 2 < message.Length && message[i + 2] == '>')
            {
                var tag = message[i + 1];
                for (var k = i + 2; k + 3 < message.Length; k++)
                {
                    if (message[k] == '<' && message[k + 1] == '/' && message[k + 2] == tag)
                    {
                        Append(message.Substring(i + 1, k + 3 - i));
                        i = k + 3;
                        break;
                    }
                }
            }

            if (m_sound)
            {
                if (Umbrella.Audio?.AudioSoundList is { } sounds)
                    Umbrella.Audio.PlaySFX(sounds.Talk, 0, true, false, null, 2, 1f);
                m_sound = false;
            }
            else
            {
                m_sound = true;
            }

            yield return Wait.Seconds(m_letterPause);
            i++;
        }
    }

    void Append(string part)
    {
        if (m_textComp != null)
            m_textComp.Value += part;
    }
}
