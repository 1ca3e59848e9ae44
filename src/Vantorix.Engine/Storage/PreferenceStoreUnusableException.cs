namespace Vantorix.Engine.Storage;

/// <summary>The store file exists but is not a sound preference database of ours (corrupt, foreign or of another layout).</summary>
internal sealed class PreferenceStoreUnusableException : Exception
{
    public PreferenceStoreUnusableException(string message)
        : base(message)
    {
    }

    public PreferenceStoreUnusableException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public PreferenceStoreUnusableException()
    {
    }
}
