-- The script bag module (module 5009). The HUD's backpack button asks it to open the bag window, which shows the role's
-- bag and its gold and energy; a change of the bag refreshes the window while it is open.
local M = {}

local BagWindow = "Bag/BagWindow"
-- The HUD's move and skill widgets hide while the bag is open, as they do for other full windows.
local HideMoveAndSkills = 3

-- The open window's script table, or nil while the window is closed or not made.
local function OpenWindowTable()
    local window = UIManager.Instance:GetUIPanel(BagWindow)
    if window == nil or not window.IsOpen then
        return nil
    end
    local panel = window:GetLuaPanel()
    if panel == nil then
        return nil
    end
    return panel.ScriptTable
end

local handlers = {
    OnOpenBag = function() UIManager.Instance:OpenWindow(BagWindow, nil, HideMoveAndSkills) end,
    OnRefeshBag = function()
        local window = OpenWindowTable()
        if window ~= nil then
            window:Refresh()
        end
    end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
