using Engine.Core;

namespace Game.Framework;

// The framework's named callback shapes. Each can hold several subscribers, called in the order they
// subscribed; one with a result answers the last subscriber's result, and callers answer false when none
// has subscribed.

public delegate void ED_Void();

public delegate void ED_Void_I(int value);

public delegate void ED_Void_B(bool value);

public delegate void ED_Void_F(float value);

public delegate void ED_Void_S(string value);

public delegate bool ED_Bool_I(int value);

public delegate void ED_Void_Go(GameObject obj);

public delegate void ED_Void_Go_I(GameObject obj, int value);

public delegate T ED_0Param_Return<out T>();

public delegate T ED_1Param_Return<out T, in P1>(P1 p1);

/// <summary>With T bool, P1 a list cell and P2 a point: the touch-end and drag-move events of lists and cells (true: handled).</summary>
public delegate T ED_2Param_Return<out T, in P1, in P2>(P1 p1, P2 p2);

public delegate T ED_3Param_Return<out T, in P1, in P2, in P3>(P1 p1, P2 p2, P3 p3);

public delegate T ED_4Param_Return<out T, in P1, in P2, in P3, in P4>(P1 p1, P2 p2, P3 p3, P4 p4);

public delegate void ED_1Param<in P1>(P1 p1);

public delegate void ED_2Param<in P1, in P2>(P1 p1, P2 p2);

public delegate void ED_3Param<in P1, in P2, in P3>(P1 p1, P2 p2, P3 p3);

public delegate void ED_4Param<in P1, in P2, in P3, in P4>(P1 p1, P2 p2, P3 p3, P4 p4);
