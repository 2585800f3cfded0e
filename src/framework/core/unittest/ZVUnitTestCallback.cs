namespace ZVCore.UnitTest;

/// <summary>What a test reports through: success or failure, with the caller's name, file and line.</summary>
public sealed class ZVUnitTestCallback
{
    /// <summary>Receives the reports of the tests.</summary>
    public interface IDelegate
    {
        void OnSuccess(string callerName, string callerPath, int callerLineNumber);

        void OnFailure(string callerName, string callerPath, int callerLineNumber);
    }

    IDelegate? m_delegate;

    public void Initialise(IDelegate del) => m_delegate = del;

    public void Success(string callerName, string callerPath, int callerLineNumber) => m_delegate?.OnSuccess(callerName, callerPath, callerLineNumber);

    public void Failed(string callerName, string callerPath, int callerLineNumber) => m_delegate?.OnFailure(callerName, callerPath, callerLineNumber);
}
