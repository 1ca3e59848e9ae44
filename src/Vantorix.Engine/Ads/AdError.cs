namespace Vantorix.Engine.Ads;

/// <summary>Why an ad failed to load or to show.</summary>
public sealed record AdError(int Code, string Message)
{
    public string GetMessage() => Message;

    public override string ToString() => $"{Message} (code {Code})";
}
