-- The script life-skill module (module 5056). The gather list's go button asks it where a spot of a mine kind is:
-- it answers with the first spot of that kind on the sample's start map, which the list then walks the player to.
-- The sample ships no life-skill window, so a press that asks for it says so.
local M = {}

local StartMap = 10001
local TipKind = 2

-- The gathering spots of the start map by mine kind, as its scene data places them.
local Spots = {
    [501] = { { x = 12, y = 0, z = -8 }, { x = 16, y = 0, z = -12 } },
    [502] = { { x = -12, y = 0, z = -6 } },
}

local function MinePosition(args)
    local spots = Spots[args[0]]
    local reply = args[2]
    if spots == nil or reply == nil then
        return
    end
    local spot = spots[1]
    -- Scripts make no vectors of their own; any vector the world answers is reshaped.
    reply(StartMap, VectorUtils.V3Set(GameManager.Instance:GetEntityPosById(0), spot.x, spot.y, spot.z))
end

local handlers = {
    OnGetMinePosition = MinePosition,
    OpenLivingSkillsWindow = function() Util.ShowMessage(LanguageManager.Instance:GetLanguageByKey("Hud_Module_Absent"), TipKind) end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
