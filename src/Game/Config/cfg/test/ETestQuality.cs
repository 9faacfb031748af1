/*
 * Four grades numbered from 1, so a default value of 0 matches none.
 */
namespace cfg.test;

public enum ETestQuality
{
    A = 1,
    B = 2,
    C = 3,
    D = 4,
}
