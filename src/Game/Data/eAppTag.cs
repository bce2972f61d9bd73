namespace Game.Data;

/// <summary>The distribution channels; an app tag spelled like one of these keys the edition row of that name.</summary>
public enum eAppTag
{
    unknown = 0,
    en_ios = 1,
    en_gp = 2,
    cn_ios = 3,
    cn_an = 4,
    cn_taptap = 5,
    cn_mmy = 6,
    cn_hykb = 7,
    cn_233 = 8,
    cn_oppo = 9,
    cn_vivo = 10,
    cn_mi = 11,
    cn_4399 = 12,
    huaweioversea = 13,
    tessalan = 14,
    vivo = 15,
}
