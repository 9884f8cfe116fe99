/*
 * Severities that ZelkDebug.Log maps to the engine log's matching methods.
 */
namespace Zelk;

public enum LogType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
