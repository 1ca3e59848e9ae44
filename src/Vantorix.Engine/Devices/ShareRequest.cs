namespace Vantorix.Engine.Devices;

/// <summary>What a player shares: a stored picture, a message and a subject line.</summary>
/// <param name="ImagePath">Full path of the picture file.</param>
/// <param name="Text">The message that goes with it.</param>
/// <param name="Subject">The subject line, for receivers that have one.</param>
/// <param name="MimeType">The type announced to the receiver.</param>
public sealed record ShareRequest(string ImagePath, string Text, string Subject, string MimeType);
