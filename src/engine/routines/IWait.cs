namespace Vorlic.Engine.Routines;

/// <summary>Something a routine can wait on; asked once a frame until it stops waiting.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
