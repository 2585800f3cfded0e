using Vorlic.Engine.UI;
using ZVCore.Utils;

namespace ZVUserInterface;

/// <summary>
/// The stack of full-screen pages under one root canvas. Pushing covers the top page (deactivated, kept); replacing
/// and popping destroy what they remove; popping does not show the page below again, its caller does.
/// </summary>
public sealed class ScreenManager : MonoSingleton<ScreenManager>
{
    Canvas? m_canvas;
    CanvasScaler? m_canvasScaler;
    readonly Stack<Screen> m_screenStack = new();
    readonly List<Screen> m_screensToDestory = new();
    readonly Dictionary<Screen, Screen> m_prepared = new();

    public void SetRootCanvas(Canvas canvas)
    {
        m_canvas = canvas;
        m_canvasScaler = canvas.Owner.GetComponent<CanvasScaler>();
    }

    public Canvas? GetCanvas() => m_canvas;

    public Vector2 GetCanvasRefResolution() => m_canvasScaler?.ReferenceResolution ?? Vector2.Zero;

    public Vector2 GetCanvasResolution() => m_canvas?.RectTransform.Size ?? Vector2.Zero;

    public Stack<Screen> GetScreenStack() => m_screenStack;

    public int GetScreenStackCount() => m_screenStack.Count;

    public Screen? GetCurrentScreen() => m_screenStack.Count > 0 ? m_screenStack.Peek() : null;

    /// <summary>The screen of the template at the resource path.</summary>
    public Screen GetScreenModel(string templatePath) =>
        Resources.LoadTemplate(templatePath)?.Root.GetComponent<Screen>() ?? throw new ArgumentException($"No screen template at \"{templatePath}\"");

    public Screen PushScreen(string templatePath, bool pushBehind) => PushScreen(GetScreenModel(templatePath), pushBehind);

    public Screen PushScreen(Screen model, bool pushBehind)
    {
        var previous = GetCurrentScreen();
        var copy = Create(model);
        m_screenStack.Push(copy);
        if (pushBehind && previous != null)
            copy.Transform.SiblingIndex = previous.Transform.SiblingIndex;
        Swap(previous);
        return copy;
    }

    public Screen ReplaceScreen(string templatePath, bool pushBehind) => ReplaceScreen(GetScreenModel(templatePath), pushBehind);

    public Screen ReplaceScreen(Screen model, bool pushBehind)
    {
        var previous = m_screenStack.Pop();
        var copy = Create(model);
        if (pushBehind)
            copy.Transform.SiblingIndex = previous.Transform.SiblingIndex;
        m_screensToDestory.Add(previous);
        m_screenStack.Push(copy);
        Swap(previous);
        return copy;
    }

    public Screen ReplaceAllScreens(string templatePath) => ReplaceScreenAtStackLevel(GetScreenModel(templatePath), 0);

    public Screen ReplaceAllScreens(Screen model) => ReplaceScreenAtStackLevel(model, 0);

    public void ReplaceScreenAtStackLevel(string templatePath, int stackLevel) => ReplaceScreenAtStackLevel(GetScreenModel(templatePath), stackLevel);

    public Screen ReplaceScreenAtStackLevel(Screen model, int stackLevel)
    {
        var previous = m_screenStack.Peek();
        while (m_screenStack.Count > stackLevel)
            m_screensToDestory.Add(m_screenStack.Pop());
        var copy = Create(model);
        m_screenStack.Push(copy);
        Swap(previous);
        return copy;
    }

    public void PopScreen()
    {
        var popped = m_screenStack.Pop();
        m_screensToDestory.Add(popped);
        Swap(popped);
    }

    /// <summary>
    /// Copies a screen ahead of its showing, inactive (none of its components is created yet), so that the frame
    /// that shows it only wakes it: a screen of a few hundred parts takes several milliseconds to copy, which a
    /// change of level hides behind its fade and a press of a button does not.
    /// </summary>
    public void Prepare(string templatePath) => Prepare(GetScreenModel(templatePath));

    public void Prepare(Screen model)
    {
        if (m_prepared.TryGetValue(model, out var ready) && ready.IsAlive)
            return;
        var canvas = m_canvas ?? throw new InvalidOperationException("The root canvas of the screens is not set");
        var copy = ObjectCopier.Copy(model.Owner, canvas.Transform, keepWorld: false, activate: false);
        m_prepared[model] = (Screen)ObjectCopier.Counterpart(model.Owner, copy, model);
    }

    Screen Create(Screen model)
    {
        var canvas = m_canvas ?? throw new InvalidOperationException("The root canvas of the screens is not set");
        if (m_prepared.Remove(model, out var ready) && ready.IsAlive && ready.Transform.Parent == canvas.Transform)
        {
            ready.Transform.SetAsLastSibling();
            ready.Owner.SetActive(true);
            return ready;
        }

        var copy = ObjectCopier.Copy(model.Owner, canvas.Transform, keepWorld: false);
        copy.SetActive(true);
        return (Screen)ObjectCopier.Counterpart(model.Owner, copy, model);
    }

    void Swap(Screen? previous)
    {
        if (previous != null && previous.IsAlive)
            previous.Owner.SetActive(false);
        foreach (var screen in m_screensToDestory)
            screen.Owner.Destroy();
        m_screensToDestory.Clear();
    }
}
