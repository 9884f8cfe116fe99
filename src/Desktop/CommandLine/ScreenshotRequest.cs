namespace PetDash.Desktop.CommandLine;

/// <summary>Save the picture to <see cref="File"/> once the clock reaches <see cref="AtSeconds"/>.</summary>
public readonly record struct ScreenshotRequest(string File, float AtSeconds);
