namespace Vorlic.Engine.Physics;

/// <summary>A component told when another 2D collider begins, goes on and stops overlapping a 2D collider on its object.</summary>
public interface ITriggerListener2D
{
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    void OnTriggerStay2D(Collider2D other)
    {
    }

    void OnTriggerExit2D(Collider2D other)
    {
    }
}
