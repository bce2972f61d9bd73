using System.Numerics;

namespace Game.Dance;

/// <summary>How the end-of-dance dialogs report the coins taken: the amount, whether it is paid twice, and the world position the coins fly from.</summary>
public delegate void DanceCoinReport(int coins, bool isDouble, Vector3 originPos);
