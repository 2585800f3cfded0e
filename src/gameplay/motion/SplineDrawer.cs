/*
 * Fills a LineRenderer with points sampled from a spline. OnStart takes the renderer from
 * m_lineRenderPrefab or builds one, and OnFixedUpdate refills it while m_updateInRealtime is set.
 */
using System.Numerics;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>Draws a spline as a line, sampled evenly in its parameter, once or every physics step.</summary>
public sealed class SplineDrawer : Component
{
    public bool m_updateInRealtime;
    public Spline? m_spline;
    public Template? m_lineRenderPrefab;
    public Material? m_lineMat;
    public Func<float, float>? m_lineCurve;
    public float m_accuracy = 100f;
    LineRenderer? m_lr;

    public LineRenderer? LineRender => m_lr;

    protected override void OnStart()
    {
        if (m_spline == null)
        {
            Log.Error($"Spline is null ({Name})");
            return;
        }

        if (m_lineRenderPrefab != null)
        {
            m_lr = m_lineRenderPrefab.Instantiate(Transform).GetComponentInChildren<LineRenderer>(includeInactive: true);
            if (m_lr != null)
                SetPoints();
            // A renderer from the template keeps its own look; m_lineMat and m_lineCurve apply
            // only to one built here.
            return;
        }

        var line = new SceneObject("LineRender");
        line.Transform.SetParent(Transform, keepWorld: false);
        m_lr = line.AddComponent<LineRenderer>();
        SetPoints();
        if (m_lineMat != null)
            m_lr.Material = m_lineMat;
        m_lr.WidthCurve = m_lineCurve;
    }

    protected override void OnFixedUpdate()
    {
        if (m_updateInRealtime && m_lr != null && m_spline != null)
            SetPoints();
    }

    void SetPoints()
    {
        var points = new List<Vector3>();
        // Accuracy 100 gives 101 points, from t = 0 to about 1, since the steps accumulate by
        // addition. Accuracy 0 gives a single point without reaching the division, and a negative
        // value an empty list.
        if (m_accuracy >= 0f)
        {
            var t = 0f;
            points.Add(m_spline!.GetPoint(t));
            for (var k = 1; k <= m_accuracy; k++)
            {
                t += 1f / m_accuracy;
                points.Add(m_spline.GetPoint(t));
            }
        }

        m_lr!.SetPositions(points);
    }
}
