# Installs Debian packages when run as root; otherwise names the ones missing and fails.
ensure_packages() {
    local missing=()
    for pkg in "$@"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if [ "$(id -u)" -eq 0 ]; then
        echo "Installing: ${missing[*]}"
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
    else
        echo "Missing packages: ${missing[*]}" >&2
        echo "Install them with: sudo apt-get install ${missing[*]}" >&2
        return 1
    fi
}

ensure_dotnet() {
    command -v dotnet >/dev/null 2>&1 && return 0
    echo "The .NET SDK 10 is missing: install it, then run this again." >&2
    return 1
}

RUNTIME_PACKAGES=(libx11-6 libgl1 libgl1-mesa-dri fonts-noto-cjk fontconfig)
TEST_PACKAGES=(xvfb xauth libxtst6)
