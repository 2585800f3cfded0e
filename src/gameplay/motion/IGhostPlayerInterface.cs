using System.Numerics;

namespace ZVGameplay;

/// <summary>The controller of a ghost: it shows the replayed pose and events and tells the ghost when to move.</summary>
public interface IGhostPlayerInterface
{
    void SetRecordData(Vector3 position, Quaternion rotation);

    void TriggerEvent(int recordedEvent);

    void Finish();

    bool IsMoving();

    float RubberbandingValue();
}
