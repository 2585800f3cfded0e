namespace ZVCore.Utils;

/// <summary>
/// The base of every component of which one instance lives for the whole process: found in the loaded scenes or
/// made on demand, kept across scene loads and initialised exactly once. A later duplicate removes its component.
/// Subclasses that override <see cref="OnCreate"/> or <see cref="OnApplicationQuit"/> call the base.
/// </summary>
public abstract class MonoSingleton<T> : BaseBehaviour where T : MonoSingleton<T>
{
    static T? s_instance;
    static bool s_isInitialized;
    static ApplicationQuitting s_isQuitting = new();

    /// <summary>True when <see cref="Instance"/> had to make the instance itself.</summary>
    public static bool isTemporaryInstance { get; private set; }

    /// <summary>Nothing reads it; kept for subclasses that declare their wish.</summary>
    public virtual bool PerisistBetweenScenes => false;

    /// <summary>The one instance; null only while the app quits with none held.</summary>
    public static T Instance => Resolve<T>()!;

    /// <summary>True when an instance is held and alive; never makes one.</summary>
    public static bool Exist => s_instance != null && s_instance.IsAlive;

    /// <summary>As <see cref="Instance"/>, but finds or makes a component of the subclass <typeparamref name="D"/>.</summary>
    public static D GetTypedInstance<D>() where D : T => (Resolve<D>() as D)!;

    /// <summary>Only makes sure the class is loaded.</summary>
    public static void Touch()
    {
    }

    static T? Resolve<D>() where D : T
    {
        var held = s_instance != null && s_instance.IsAlive ? s_instance : null;
        if (held is D || (held != null && s_isQuitting.quitting))
            return held;
        if (s_isQuitting.quitting)
            return null;
        if (held != null)
        {
            // A plain instance made before the subclass was asked for gives way to one of the subclass, so that
            // both accesses see the same object; the new one is initialised in its turn.
            s_instance = null;
            s_isInitialized = false;
            Destroy(held);
        }

        s_instance = FindFirst<D>();
        if (s_instance == null)
        {
            isTemporaryInstance = true;
            var obj = new SceneObject(typeof(D).FullName ?? typeof(D).Name);
            s_instance = (T)obj.AddComponent(typeof(D));
        }

        if (!s_isInitialized)
        {
            s_instance.Owner.KeepAcrossLoads();
            s_isInitialized = true;
            s_instance.Init();
        }

        return s_instance;
    }

    /// <summary>The one-time initialisation of the adopted instance.</summary>
    public virtual void Init()
    {
    }

    protected override void OnCreate()
    {
        if (s_instance == null || !s_instance.IsAlive)
        {
            s_instance = (T)this;
        }
        else if (s_instance != this)
        {
            Destroy(this);
            return;
        }

        if (!s_isInitialized)
        {
            Owner.KeepAcrossLoads();
            s_isInitialized = true;
            s_instance.Init();
        }
    }

    protected override void OnApplicationQuit() => s_isQuitting.quitting = true;
}
