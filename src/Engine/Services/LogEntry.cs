/*
 * Carries one message, without its prefix, to Log's queue and listeners.
 */
namespace PetDash.Engine;

public readonly record struct LogEntry(LogLevel Level, string Text);
