/*
 * Places one indicator for each registered object on every late update, once things have moved.
 * AddTarget and RemoveTarget are static and act on the instance created last, which keeps targets
 * and their data in two lists matched by index. Place tests whether the target is in view, runs
 * the callbacks, decides whether the indicator is hidden, and then moves, turns and scales it
 * within the owner's rectangle. For a target out of view, Project can supply a point further along
 * its forward direction to aim at instead.
 */
using System.Numerics;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;

/// <summary>
/// Keeps an indicator on a canvas for each registered object: on the screen edge pointing at it while it is off
/// screen and, by its flags, over it or hidden while it is on screen; tells once when a target first comes on
/// screen and once when it leaves again. A target behind the camera is off screen, and its indicator sits on the edge
/// on the target's own side.
/// </summary>
public sealed class OnScreenIndicators : Component
{
    public const int MAX_ITERATIONS = 1000;
    public const float SCALE_SPEED = 0.05f;
    public const float MOVE_SPEED = 0.005f;
    public const float DOUBLE_SCREEN_SIZE = 2f;

    static OnScreenIndicators? s_currentInstance;
    /// <summary>
    /// Belongs to the class, so a Hide also holds for an instance created later, until Show is
    /// called.
    /// </summary>
    static bool s_showing = true;

    [Authored]
    public Template? m_indicatorModel;
    public bool m_rotate;
    public bool m_forceShowOnScreen;
    public bool m_clearOnScreenExit;
    public bool m_projectDirection;
    public bool m_scaleWithDistance;
    /// <summary>
    /// Measured in the parent's units. The parent must be at least twice this wide and high, or the
    /// clamps in Place get a minimum above their maximum and throw.
    /// </summary>
    public float m_edgeBuffer = 50f;
    public float m_projectionStep = 1f;
    public float m_maxScale = 2f;
    public float m_minScale = 1f;
    float m_moveSpeedScaled;
    /// <summary>
    /// Makes the next placement jump to its spot instead of gliding there from an outdated one.
    /// </summary>
    bool m_wasOnScreen;
    /// <summary>
    /// Entry i here belongs to entry i of m_targetData, so both lists must be changed together.
    /// </summary>
    readonly List<SceneObject> m_targets = new();
    readonly List<TargetData> m_targetData = new();

    /// <summary>What the indicators keep for one target.</summary>
    public sealed class TargetData
    {
        public SceneObject? indicator;
        public bool projectionCalculated;
        public bool onceOnScreen;
        public Vector3 projectedPosition;
        /// <summary>
        /// Neither this flag nor outOfScreenNotified is ever set back, so each callback runs once
        /// per registration, even if the target returns.
        /// </summary>
        public bool onScreenNotified;
        public bool outOfScreenNotified;
        public Action? enterScreenCallback;
        public Action? exitScreenCallback;
    }

    public static OnScreenIndicators? Current => s_currentInstance;

    public IReadOnlyList<TargetData> Targets => m_targetData;

    public static void AddTarget(SceneObject target, Action? enterScreenCallback = null, Action? exitScreenCallback = null)
    {
        var instance = s_currentInstance;
        // Without an instance or a model the target is not registered, and its callbacks never
        // run.
        if (instance == null || instance.m_indicatorModel == null)
            return;
        instance.m_targets.Add(target);
        var indicator = instance.m_indicatorModel.Instantiate(instance.Transform);
        var rect = indicator.GetComponent<RectTransform>();
        if (rect != null)
        {
            // Centred anchors make the anchored position an offset from the parent's middle, which
            // is what Place computes.
            rect.AnchorMin = new Vector2(0.5f, 0.5f);
            rect.AnchorMax = new Vector2(0.5f, 0.5f);
        }

        instance.m_targetData.Add(new TargetData { indicator = indicator, enterScreenCallback = enterScreenCallback, exitScreenCallback = exitScreenCallback });
    }

    public static void RemoveTarget(SceneObject target)
    {
        var instance = s_currentInstance;
        if (instance == null)
            return;
        // Registration ends only through this method. An object added twice has two entries, and
        // one call removes the first.
        var index = instance.m_targets.IndexOf(target);
        if (index < 0)
            return;
        instance.m_targets.RemoveAt(index);
        instance.m_targetData[index].indicator?.Destroy();
        instance.m_targetData.RemoveAt(index);
    }

    public static void Show() => s_showing = true;

    public static void Hide() => s_showing = false;

    protected override void OnCreate()
    {
        var screen = Platform.ScreenSize;
        // The longest glide per late update, taken from the screen diagonal at creation: 3000 by
        // 4000 pixels gives 5000 * 0.005 = 25.
        m_moveSpeedScaled = screen.Length() * MOVE_SPEED;
        s_currentInstance = this;
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken over already, and it must stay registered.
        if (s_currentInstance == this)
            s_currentInstance = null;
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < m_targets.Count; i++)
        {
            var indicator = m_targetData[i].indicator;
            // Hidden targets skip Place, so no enter or exit callback runs until the indicators
            // are shown again.
            if (!s_showing)
            {
                indicator?.SetActive(false);
                continue;
            }

            Place(m_targets[i], m_targetData[i]);
        }
    }

    void Place(SceneObject target, TargetData data)
    {
        var camera = Camera.Main;
        var indicator = data.indicator;
        if (camera == null || indicator == null || !target.IsAlive)
            return;
        var position = target.Transform.Position;
        var onScreen = OnScreen(camera.WorldToViewportPoint(position));
        var point = position;
        if (onScreen)
        {
            // Forgets the projected point, so that the next time out of view starts a new search
            // from where the target is then.
            data.projectionCalculated = false;
            m_wasOnScreen = true;
            if (!data.onScreenNotified)
            {
                data.enterScreenCallback?.Invoke();
                data.onScreenNotified = true;
            }

            data.onceOnScreen = true;
        }
        else
        {
            if (m_projectDirection)
            {
                if (!data.projectionCalculated)
                    Project(camera, target, data);
                point = data.projectedPosition;
            }

            if (data.onScreenNotified && !data.outOfScreenNotified)
            {
                data.exitScreenCallback?.Invoke();
                data.outOfScreenNotified = true;
            }
        }

        // Out of view, the indicator is hidden if the target has been seen before and
        // m_clearOnScreenExit is set. In view, it is hidden unless m_clearOnScreenExit or
        // m_forceShowOnScreen is set.
        if (!onScreen && data.onceOnScreen && m_clearOnScreenExit || onScreen && !m_clearOnScreenExit && !m_forceShowOnScreen)
        {
            indicator.SetActive(false);
            return;
        }

        var screen = ScreenPoint(camera, point);
        var size = Platform.ScreenSize;
        var parent = Owner.GetComponent<RectTransform>();
        var parentSize = parent?.Size ?? size;
        // Scales pixels to the parent's units, keeps the edge buffer and shifts the origin to the
        // middle. With a parent 1000 wide, a screen of 2000 pixels and a buffer of 50, x = 2000
        // becomes 1000, is clamped to 950 and ends as 450.
        var wanted = new Vector2(
            Math.Clamp(screen.X * parentSize.X / size.X, m_edgeBuffer, parentSize.X - m_edgeBuffer) - parentSize.X / 2f,
            Math.Clamp(screen.Y * parentSize.Y / size.Y, m_edgeBuffer, parentSize.Y - m_edgeBuffer) - parentSize.Y / 2f);
        var rect = indicator.GetComponent<RectTransform>();
        var current = rect?.AnchoredPosition ?? new Vector2(indicator.Transform.LocalPosition.X, indicator.Transform.LocalPosition.Y);
        var next = m_wasOnScreen ? wanted : MoveTowards(current, wanted, m_moveSpeedScaled);
        if (rect != null)
            rect.AnchoredPosition = next;
        else
            indicator.Transform.LocalPosition = new Vector3(next, 0f);

        if (m_rotate)
        {
            // Taken from the wanted position, not the gliding one. For a spot straight to the
            // right the angle is -90, which turns a picture drawn pointing up to the right. The
            // two minus signs below cancel out.
            var angle = SignedAngle(Vector2.UnitY, wanted);
            indicator.Transform.LocalRotation = Angles.AxisAngle(new Vector3(0, 0, -1), -angle);
        }

        if (m_scaleWithDistance)
        {
            // Distance from the middle in screen fractions: 0.5 at the middle of an edge. With
            // scales 1 to 2, the indicator has full size 2 up to d = 0.5, 1.5 at d = 0.75 and the
            // smallest size 1 from d = 1 on.
            var d = new Vector2((screen.X - size.X / 2f) / size.X, (screen.Y - size.Y / 2f) / size.Y).Length();
            var s = Math.Clamp((m_maxScale - m_minScale) * DOUBLE_SCREEN_SIZE * d, m_minScale, m_maxScale);
            var wantedScale = m_maxScale - s + m_minScale;
            var scale = indicator.Transform.LocalScale.X;
            var nextScale = m_wasOnScreen ? wantedScale : MathX.MoveTowards(scale, wantedScale, SCALE_SPEED);
            indicator.Transform.LocalScale = new Vector3(nextScale, nextScale, nextScale);
        }

        indicator.SetActive(true);
        // Cleared only after a placement: a hidden indicator returns earlier, so the flag lasts
        // until one is shown.
        m_wasOnScreen = false;
    }

    void Project(Camera camera, SceneObject target, TargetData data)
    {
        var point = target.Transform.Position;
        var forward = target.Transform.Forward;
        var steps = 0;
        // The limit ends the search when the target's path never crosses the view.
        while (steps < MAX_ITERATIONS)
        {
            point += forward * m_projectionStep;
            steps++;
            if (OnScreen(camera.WorldToViewportPoint(point)))
                break;
        }

        data.projectedPosition = point;
        // A point that was found is kept while the target stays out of view; a failed search is
        // repeated at the next placement.
        data.projectionCalculated = steps < MAX_ITERATIONS;
    }

    // Only a point in front of the camera can be seen: one behind it projects mirrored, and often into the view.
    static bool OnScreen(Vector3 viewport) => viewport.Z > 0f && viewport.X >= 0f && viewport.X <= 1f && viewport.Y >= 0f && viewport.Y <= 1f;

    /// <summary>
    /// The point in screen pixels; one behind the camera is turned back through the middle of the view and pushed out
    /// to the edge on its side, so that the indicator points the way to turn (down, for a point straight behind).
    /// </summary>
    static Vector3 ScreenPoint(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewportPoint(world);
        if (viewport.Z <= 0f)
        {
            // A point behind projects mirrored, so its offset from the middle is reversed.
            // Viewport (0.7, 0.4) gives (-0.2, 0.1), is stretched by 0.5 / 0.2 to (-0.5, 0.25) and
            // lands at (0, 0.75) on the left edge.
            var away = new Vector2(0.5f - viewport.X, 0.5f - viewport.Y);
            var reach = MathF.Max(MathF.Abs(away.X), MathF.Abs(away.Y));
            away = reach < 1e-6f ? new Vector2(0f, -0.5f) : away * (0.5f / reach);
            viewport = new Vector3(0.5f + away.X, 0.5f + away.Y, viewport.Z);
        }

        var r = camera.PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDelta)
    {
        var d = to - from;
        var length = d.Length();
        // Returning the goal when it is within reach prevents overshooting, and the tiny-length
        // test avoids a division by zero.
        return length <= maxDelta || length < 1e-6f ? to : from + d / length * maxDelta;
    }

    // Degrees from a to b, positive counter-clockwise.
    static float SignedAngle(Vector2 a, Vector2 b)
    {
        // The exact middle has no direction, so the indicator stays upright there.
        if (b.LengthSquared() < 1e-12f)
            return 0f;
        return MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * Angles.RadToDeg;
    }
}
