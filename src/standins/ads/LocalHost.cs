using Vorlic.Standins.Sdk;

namespace Vorlic.Standins.Ads;

/// <summary>
/// The few classes of the host platform that the ad bridge reaches by name: the current activity with its content
/// views and display density, frame layouts, layout parameters, gravity flags, and boxed numbers.
/// </summary>
public static class LocalHost
{
    /// <summary>
    /// Gravity values are bit flags that can be joined: bottom and centred is 80 | 1 = 81.
    /// </summary>
    public const int Bottom = 80;
    public const int Top = 48;
    public const int CenterHorizontal = 1;

    /// <summary>
    /// Incremented before it is returned, so the first id is 1; 0 is what a frame holds until setId
    /// is called.
    /// </summary>
    static int s_nextViewId;

    public static void Register()
    {
        // The getter captures this one activity, so a frame added through one lookup is found
        // through the next.
        var activity = new LocalActivity();
        NativeRuntime.RegisterClass(new NativeTarget("com.vorlic.player.NativePlayer").On("get:currentActivity", _ => activity));
        NativeRuntime.RegisterClass(new NativeTarget("android.widget.FrameLayout").On("<init>", _ => new LocalFrameLayout()));
        NativeRuntime.RegisterClass(new NativeTarget("android.view.View").On("generateViewId", _ => Interlocked.Increment(ref s_nextViewId)));
        // This constructor takes only width and height, so gravity is stored as 0.
        NativeRuntime.RegisterClass(new NativeTarget("android.view.ViewGroup$LayoutParams").On("<init>", args => new LocalLayout((int)args[0]!, (int)args[1]!, 0)));
        NativeRuntime.RegisterClass(new NativeTarget("android.widget.FrameLayout$LayoutParams").On("<init>", args => new LocalLayout((int)args[0]!, (int)args[1]!, (int)args[2]!)));
        NativeRuntime.RegisterClass(new NativeTarget("android.view.Gravity")
            .On("get:BOTTOM", _ => Bottom)
            .On("get:TOP", _ => Top)
            .On("get:CENTER_HORIZONTAL", _ => CenterHorizontal));
        NativeRuntime.RegisterClass(new NativeTarget("java.lang.Class").On("forName", args => new LocalClassObject((string)args[0]!)));
    }

    /// <summary>The window of the game as the bridge sees it; one pixel a point.</summary>
    sealed class LocalActivity : NativeTarget
    {
        /// <summary>
        /// Frames by the id they had when added.
        /// </summary>
        readonly Dictionary<int, LocalFrameLayout> m_views = new();

        public LocalActivity()
            : base("android.app.Activity")
        {
            On("findViewById", args => m_views.TryGetValue((int)args[0]!, out var view) ? view : null);
            On("addContentView", args =>
            {
                // The id is read now, so setId has to come before addContentView. A second frame
                // with the same id replaces the first, and a view of another kind is ignored.
                if (NativeValues.Wrap(args[0])?.Target is LocalFrameLayout frame)
                    m_views[frame.Id] = frame;
            });
            On("getResources", _ => new NativeTarget("android.content.res.Resources")
                .On("getDisplayMetrics", _ => new NativeTarget("android.util.DisplayMetrics").On("get:density", _ => 1f)));
        }
    }

    /// <summary>An overlay that holds banner views.</summary>
    sealed class LocalFrameLayout : NativeTarget
    {
        public LocalFrameLayout()
            : base("android.widget.FrameLayout")
        {
            On("setId", args => Id = (int)args[0]!);
            On("addView", args =>
            {
                // Does nothing unless both arguments unwrap to local types. Place shows the strip
                // at once if the banner has loaded; otherwise the banner's own load does it later.
                if (NativeValues.Wrap(args[0])?.Target is LocalBannerView banner && NativeValues.Wrap(args[1])?.Target is LocalLayout layout)
                    banner.Place(layout.Width, layout.Height, layout.Gravity);
            });
        }

        public int Id { get; private set; }
    }

    sealed class LocalLayout : NativeTarget
    {
        public LocalLayout(int width, int height, int gravity)
            : base("android.view.ViewGroup$LayoutParams")
        {
            Width = width;
            Height = height;
            Gravity = gravity;
        }

        public int Width { get; }

        public int Height { get; }

        public int Gravity { get; }
    }

    /// <summary>A class object that casts only what is already of its class.</summary>
    sealed class LocalClassObject : NativeTarget
    {
        public LocalClassObject(string name)
            : base("java.lang.Class")
        {
            // The class name must match exactly, so asking for a base class name throws, as does a
            // value that unwraps to no target.
            On("cast", args => NativeValues.Wrap(args[0])?.Target is { } target && target.ClassName == name ? target : throw new NativeException("ClassCastException: " + name));
        }
    }
}
