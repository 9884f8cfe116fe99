/*
 * Decides a line's prefix, counter and console stream in Log.
 */
namespace PetDash.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
