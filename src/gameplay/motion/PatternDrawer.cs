/*
 * Runs once in OnStart and gives each POSITION movement its own line, taken from the template when
 * one is set and otherwise built on a new child object.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>Draws a straight line for every position movement of its object, from its start to its end.</summary>
public sealed class PatternDrawer : Component
{
    [Authored(Optional = true)]
    public Template? m_lineRenderPrefab;
    [Authored(Optional = true)]
    public Material? m_lineMat;
    public Func<float, float>? m_lineCurve;

    protected override void OnStart()
    {
        foreach (var movement in Owner.GetComponents<PatternMovement>())
        {
            if (movement.PatternType != PatternMovement.TYPE.POSITION)
                continue;
            LineRenderer? line;
            if (m_lineRenderPrefab != null)
            {
                // The template brings its own look: m_lineMat and m_lineCurve are used only for
                // lines built here.
                line = m_lineRenderPrefab.Instantiate(Transform).GetComponentInChildren<LineRenderer>(includeInactive: true);
            }
            else
            {
                var obj = new SceneObject("LineRender");
                obj.Transform.SetParent(Transform, keepWorld: false);
                line = obj.AddComponent<LineRenderer>();
                if (m_lineMat != null)
                    line.Material = m_lineMat;
                line.WidthCurve = m_lineCurve;
            }

            // A template without a LineRenderer draws nothing. The ends are read once, so later
            // changes to the movement leave the line where it is.
            line?.SetPositions(new[] { movement.Initial, movement.End });
        }
    }
}
