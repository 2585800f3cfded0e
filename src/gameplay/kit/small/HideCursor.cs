using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>Keeps the system's pointer cursor hidden while it runs.</summary>
public sealed class HideCursor : Component
{
    protected override void OnUpdate() => Platform.SetCursorVisible(false);
}
