/*
 * Two-valued enum whose zero value is AND, so an unset field means AND.
 */
namespace cfg.Common;

public enum EBoolOperator
{
    AND = 0,
    OR = 1,
}
