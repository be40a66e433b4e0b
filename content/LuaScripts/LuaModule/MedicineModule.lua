-- The script medicine module (module 5025). The potion button hands it the slotted potion to drink, which it asks the
-- server to use from the bag; a change of the bag refreshes the button's icon and count.
local M = {}

local BagSpace = 2

local function Refresh()
    BusinessManager.Instance:RefreshMedicineBtn()
end

local handlers = {
    OnRegisterAttribute = Refresh,
    OnBagChanged = Refresh,
    OnUseMedicine = function(args) BusinessManager.Instance:SendUseItem(args[0], BagSpace, 1) end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
