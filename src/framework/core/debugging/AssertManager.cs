/*
 * Feeds asserts one at a time to a single reused AssertDialog. HandleError queues a text with its
 * hash and tries to show it; while the dialog is active the entry waits. The dialog's buttons call
 * back into this class, which hides the dialog and takes the next entry.
 */
using ZVCore.Utils;

namespace ZVCore.Debugging;

/// <summary>Queues asserts and shows one dialog at a time, remembering those the tester chose to ignore.</summary>
public sealed class AssertManager : Component
{
    /// <summary>One assert: its text and its identity, the MD5 of the text.</summary>
    public readonly record struct ErrorContainer(string message, string encrypt);

    readonly Queue<ErrorContainer> m_pendingErrors = new();
    readonly HashSet<string> m_ignoreAsserts = new(StringComparer.Ordinal);
    AssertDialog? m_assertDialog;

    public int PendingCount => m_pendingErrors.Count;

    public AssertDialog? Dialog => m_assertDialog;

    public void HandleError(string system, string message)
    {
        var text = system + "\n" + message;
        var identity = Encryption.CalculateMD5Hash(text);
        if (m_ignoreAsserts.Contains(identity))
            return;
        m_pendingErrors.Enqueue(new ErrorContainer(text, identity));
        CheckForNextAssert();
    }

    public bool CanShowNextAssert() => m_assertDialog == null || !m_assertDialog.Owner.ActiveSelf;

    public void CheckForNextAssert()
    {
        if (!CanShowNextAssert())
            return;
        while (m_pendingErrors.TryDequeue(out var next))
        {
            // Tested again here because one text can be queued several times before the tester
            // decides: with A, A, B queued, ignoring the first A drops the second and shows B.
            if (m_ignoreAsserts.Contains(next.encrypt))
                continue;
            ShowAssert(next);
            return;
        }
    }

    /// <summary>
    /// Call only when CanShowNextAssert is true: Initialise saves the current time scale, and with
    /// a dialog open that is the dialog's own 0.
    /// </summary>
    public void ShowAssert(ErrorContainer container)
    {
        m_assertDialog ??= new SceneObject("Assert").AddComponent<AssertDialog>();
        m_assertDialog.Owner.SetActive(true);
        m_assertDialog.Initialise(container, AssertClosedCallback, AssertIgnoreCallback);
    }

    public void AssertClosedCallback()
    {
        // Hide first, since CheckForNextAssert does nothing while the dialog is active.
        m_assertDialog?.Owner.SetActive(false);
        CheckForNextAssert();
    }

    public void AssertIgnoreCallback(string encryptString)
    {
        m_ignoreAsserts.Add(encryptString);
        m_assertDialog?.Owner.SetActive(false);
        CheckForNextAssert();
    }
}
