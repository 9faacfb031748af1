/*
 * Operations a message-box error style carries, stored as an integer in its record.
 */
namespace cfg.Error;

public enum EOperation
{
    LOGOUT = 0,
    RESTART = 1,
}
